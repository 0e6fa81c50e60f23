/*
 * Tests that a marker arrow shrinks when the camera is near, so that it never fills the view, and
 * has its full size from afar. A camera is placed at a given distance, two steps let MarkerSizeCap
 * act, and its factor is checked against the screen and the arrow's real scale.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Scenes;

public sealed class MarkerSizeTests
{
    [Theory]
    [InlineData(2f, 0.1f, 0.15f)]
    [InlineData(6f, 0.3f, 0.4f)]
    [InlineData(60f, 1f, 1f)]
    public void An_arrow_over_a_place_keeps_within_a_tenth_of_the_screen_and_its_own_size_from_afar(float distance, float factorAtLeast, float factorAtMost)
    {
        GameRun.Reset();
        var runner = new HeadlessRunner(new GameRuntime());
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 2.4f, -distance);
        var arrow = MarkerPrefabs.Arrow(new SceneObject("Stage"), "MarkerOverPlace", Vector3.Zero);
        runner.Step(2);

        var cap = arrow.GetComponent<MarkerSizeCap>()!;
        var tall = cap.height * cap.Factor;
        // The view is 2 * distance * tan(half the field of view) high at the arrow, so halving the
        // distance doubles the share an unscaled arrow would take.
        var share = tall / (2f * distance * MathF.Tan(cam.FieldOfView * 0.5f * MathUtil.Deg2Rad));
        Assert.True(share <= MarkerSizeCap.MaxScreenShare, $"the arrow takes {share:0.00} of the screen's height");
        Assert.InRange(cap.Factor, factorAtLeast, factorAtMost);
        Assert.Equal(cap.Factor, arrow.Transform.LocalScale.Y, 3);
    }
}
