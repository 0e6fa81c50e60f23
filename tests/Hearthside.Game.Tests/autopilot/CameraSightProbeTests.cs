/*
 * Builds a scene with one box and one camera, steps it a frame, and hands that frame to the probe
 * by hand, since the runner does not know the probe. The faults the probe gathers are then
 * searched for the expected text.
 */
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Autopilot;

public sealed class CameraSightProbeTests
{
    /// <summary>
    /// The eye is at (0, 2, 0), looking along +Z. The board centred at z = 1 is 0.1 m deep, so its
    /// near face is about 0.95 m away and inside the 1.5 m limit.
    /// </summary>
    [Theory]
    // A drawn-only box (no collider) round the eye, a board 1 m before it across the view, one 3 m off, one beside it.
    [InlineData(0f, 2f, 0f, 1f, 1f, 1f, "inside drawn World/Box")]
    [InlineData(0f, 2f, 1f, 4f, 4f, 0.1f, "has World/Box within 1.5 m")]
    [InlineData(0f, 2f, 3f, 4f, 4f, 0.1f, null)]
    [InlineData(2f, 2f, 1f, 0.3f, 0.3f, 0.3f, null)]
    public void A_shot_is_judged_by_what_is_drawn_round_and_before_its_eye(float x, float y, float z, float sx, float sy, float sz, string? fault)
    {
        GameRun.Reset();
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            var world = new SceneObject("World");
            Shapes.Part(world, "Box", PrimitiveMesh.Cube, new Vector3(x, y, z), new Vector3(sx, sy, sz), Palette.Mat(Palette.Cream), isStatic: true);
            var shot = new SceneObject("Shot");
            shot.AddComponent<Camera>();
            shot.Transform.Position = new Vector3(0, 2, 0);
            shot.Transform.LookAt(new Vector3(0, 2, 10));
        })]);
        var probe = new CameraSightProbe();
        runner.Step();
        probe.AfterFrame(runner.FrameSeconds);

        // A null fault means the probe must report nothing at all, not merely lack one message.
        if (fault == null)
        {
            Assert.Empty(probe.Faults);
        }
        else
        {
            Assert.Contains(probe.Faults, f => f.Contains(fault, StringComparison.Ordinal));
        }
    }
}
