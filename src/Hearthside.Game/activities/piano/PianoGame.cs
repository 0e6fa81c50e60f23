/*
 * Registers the piano as a mini-game, pairing its solver with one preview scene that sets up a
 * room and builds the keyboard without a parent.
 */
using Hearthside.Game.Scenes.Activities;

namespace Hearthside.Game.Activities;

/// <summary>The piano: its solver and its preview.</summary>
public static class PianoGame
{
    public static MiniGame Entry { get; } = new("piano", new PianoSolver(),
    [
        new SceneDefinition("preview-piano", _ => Preview()),
    ]);

    private static void Preview()
    {
        PreviewStage.Room();
        PianoPrefab.Build(null);
    }
}
