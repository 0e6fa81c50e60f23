/*
 * Moves target pointers through a short list and checks which target they hold, whether they are
 * shown and where they aim. The generic Pointer helper builds the same scene for LookAt and
 * LookAt2D, which share the stepping of TargetPointer and differ in how they turn.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;

namespace Hearthside.Game.Tests.Level;

/// <summary>
/// Checks target stepping and aiming for both kinds of pointer.
/// </summary>
public sealed class LookAtTests
{
    /// <summary>
    /// Returns the two real targets without the gap, so targets[1] is B in both layouts, although B
    /// sits at index 2 of the pointer's list when there is a gap.
    /// </summary>
    private static (HeadlessRunner Runner, TargetPointer Pointer, SceneObject[] Targets) Pointer<T>(bool withGap = false)
        where T : TargetPointer, new()
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        var runner = new HeadlessRunner(rt);
        var a = new SceneObject("A");
        a.Transform.Position = new Vector3(10, 5, 0);
        var b = new SceneObject("B");
        b.Transform.Position = new Vector3(0, -5, 10);
        var arrow = new SceneObject("Arrow");
        var pointer = arrow.AddComponent<T>();
        pointer.targets = withGap ? [a, null, b] : [a, b];
        // Lets the pointer start and take its first target before a test steps through the list.
        runner.Step();
        return (runner, pointer, [a, b]);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Stepping_past_the_last_target_hides_the_pointer_only_when_asked(bool disableIfTargetsEnded, bool staysShown)
    {
        var (_, pointer, targets) = Pointer<LookAt>();
        pointer.disableIfTargetsEnded = disableIfTargetsEnded;

        pointer.IncrementTarget();
        Assert.Same(targets[1], pointer.currentTarget);
        pointer.IncrementTarget();

        Assert.Equal(staysShown, pointer.SceneObject.ActiveSelf);
        // Stepping past the end keeps index 1 and target B whether or not the pointer hides.
        Assert.Equal(1, pointer.currentTargetNumber);
        Assert.Same(targets[1], pointer.currentTarget);
    }

    [Fact]
    public void Stepping_onto_an_empty_slot_hides_the_pointer_and_points_at_nothing_and_the_next_shows_the_arrow()
    {
        var (_, pointer, targets) = Pointer<LookAt2D>(withGap: true);

        // The list is A, empty, B: this step lands on the empty slot and the next one on B.
        pointer.IncrementTarget();
        Assert.False(pointer.SceneObject.ActiveSelf);
        Assert.Null(pointer.currentTarget);

        pointer.IncrementTarget();
        Assert.True(pointer.SceneObject.ActiveSelf);
        Assert.Same(targets[1], pointer.currentTarget);
    }

    [Fact]
    public void Stepping_back_at_the_first_target_does_nothing()
    {
        var (_, pointer, targets) = Pointer<LookAt>();

        pointer.DecrementTarget();

        Assert.Equal(0, pointer.currentTargetNumber);
        Assert.Same(targets[0], pointer.currentTarget);
    }

    [Fact]
    public void LookAt_aims_straight_and_LookAt2D_turns_about_the_vertical_only()
    {
        var (runner, look, _) = Pointer<LookAt>();
        runner.Step();
        // The arrow is at the origin, so a straight aim at (10, 5, 0) rises by 5 / √125, about
        // 0.447, while the flat one drops the height and points along x.
        Assert.Equal(Vector3.Normalize(new Vector3(10, 5, 0)).Y, look.Transform.Forward.Y, 4);

        var (runner2, flat, _) = Pointer<LookAt2D>();
        runner2.Step();
        Assert.Equal(0f, flat.Transform.Forward.Y, 4);
        Assert.Equal(1f, flat.Transform.Forward.X, 4);

        // Index 5 is outside the list of two; the valid index 1 after it must still select B,
        // which lies along z once its height is ignored.
        flat.SetCurrentTargetNumber(5);
        flat.SetCurrentTargetNumber(1);
        runner2.Step();
        Assert.Equal(1f, flat.Transform.Forward.Z, 4);
    }
}
