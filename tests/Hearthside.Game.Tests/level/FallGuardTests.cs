/*
 * Drops each kind of controllable mover out of a small yard and checks that it is returned to
 * where it last stood, with a single log line. The same test runs for every name in Movers, with
 * Make building the matching prefab.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Activities;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Level;

public sealed class FallGuardTests
{
    public static TheoryData<string> Movers => new() { "walker", "dog", "car", "bicycle" };

    /// <summary>
    /// The last arm catches any other name, so a new entry in Movers without its own arm would
    /// silently test the bicycle again.
    /// </summary>
    private static SceneObject Make(string kind) => kind switch
    {
        "walker" => CharacterPrefabs.Playable(null, "Walker", HumanLook.Mother, Vector3.Zero),
        "dog" => CharacterPrefabs.Dog(null, "Dog", Vector3.Zero),
        "car" => CarPrefabs.FamilyCar(null, Vector3.Zero),
        _ => BicyclePrefab.Build(null, Vector3.Zero, 0f).SceneObject,
    };

    [Theory]
    [MemberData(nameof(Movers))]
    public void A_controlled_mover_that_falls_below_the_ground_is_put_back_where_it_last_stood_with_one_line(string kind)
    {
        GameRun.Reset();
        SceneObject mover = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("Yard", _ =>
        {
            var ground = new SceneObject("Ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
            mover = Make(kind);
            mover.Transform.Position = new Vector3(3, 0, 4);
        })]);
        // One second on the ground lets the mover settle and gives it a standing place to be
        // returned to.
        runner.StepSeconds(1f);
        var stood = mover.Transform.Position;
        Assert.True(stood.Y > -0.5f, $"stood at y = {stood.Y}");

        // Through a seam: far off the yard and well below the ground.
        mover.Transform.Position = new Vector3(300, -30, 300);
        runner.StepSeconds(1f);
        var back = mover.Transform.Position;
        // Precision 0 compares X and Z rounded to whole units, so 2.6 and 3.4 count as equal;
        // height is held to 0.3.
        Assert.Equal(stood.X, back.X, 0);
        Assert.Equal(stood.Z, back.Z, 0);
        Assert.True(MathF.Abs(back.Y - stood.Y) < 0.3f, $"put back at y = {back.Y}, stood at {stood.Y}");
        Assert.Single(DebugLog.Lines, l => l.Contains("fell below the ground", StringComparison.Ordinal));
    }
}
