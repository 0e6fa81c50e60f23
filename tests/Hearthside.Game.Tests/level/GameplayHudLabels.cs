using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Level;

/// <summary>The text labels of the HUD's dialogs, as the controller addresses them.</summary>
internal static class GameplayHudLabels
{
    public static Text Small(GameplayFixture fx) => fx.Controller.small_dailoug!.GetChild(0).GetComponent<Text>()!;

    public static Text Secondary(GameplayFixture fx) => fx.Controller.secObjective_dailoug!.GetChild(1).GetChild(0).GetComponent<Text>()!;
}
