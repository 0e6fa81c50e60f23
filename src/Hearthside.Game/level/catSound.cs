using Hearthside.Game.Frontend;

namespace Hearthside.Game.Level;

/// <summary>The cat miaows when anything comes near.</summary>
public sealed class catSound : ScriptComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
        DebugLog.Log("Entering");
        SoundManager_Script._instance?.cat_game_Sound();
    }
}
