using Hearthside.Game.Core;
using System.Globalization;

namespace Hearthside.Game.Frontend;

/// <summary>A store build's home screen: its start button opens the scene named by the next level number.</summary>
public sealed class homeSrc : ScriptComponent
{
    public void 开始游戏()
    {
        var next = (long)PrefStore.GetInt(SaveKeys.Level, 0) + 1;
        SceneLoader.LoadScene(next.ToString(CultureInfo.InvariantCulture));
    }
}
