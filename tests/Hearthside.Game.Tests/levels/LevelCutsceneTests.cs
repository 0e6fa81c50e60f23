using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>The cut-scene fields take the level being played's own shots, also with a copy of the level registered beside it.</summary>
public sealed class LevelCutsceneTests
{
    public static TheoryData<int, int, string> Played => new()
    {
        { 12, 0, nameof(Gameplay_Script_Handler.Cutscene2) },
        { 12, 1, nameof(Gameplay_Script_Handler.Cutscene2) },
        { 12, 1, nameof(Gameplay_Script_Handler.cutscene_kids_arrival) },
        { 10, 1, nameof(Gameplay_Script_Handler.Cutscene7) },
        { 1, 1, nameof(Gameplay_Script_Handler.cameracutscene1) },
        { 8, 1, nameof(Gameplay_Script_Handler.birthday_cutscene) },
    };

    /// <param name="original">The level copied.</param>
    /// <param name="playCopy">0: play the original, 1: play its copy.</param>
    [Theory]
    [MemberData(nameof(Played))]
    public void The_cutscene_fields_hold_the_shots_of_the_level_being_played(int original, int playCopy, string field)
    {
        var copy = LevelTable.Last + 1;
        using var scene = new RealGameplayScene(playCopy == 1 ? copy : original,
            () => LevelTable.Register(LevelTable.Find(original)! with { Number = copy }));
        scene.Runner.Step();
        var g = Gameplay_Script_Handler.gsh!;

        var shots = (SceneObject?)typeof(Gameplay_Script_Handler).GetField(field)!.GetValue(g);

        Assert.NotNull(shots);
        Assert.Same(g.CurrentLevelRoot, shots.Transform.Parent!.SceneObject);
    }
}
