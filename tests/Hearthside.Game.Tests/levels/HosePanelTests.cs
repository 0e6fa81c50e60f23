using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>
/// The hose panel played as a player does: the dog walks onto the mark (the walking controls give way),
/// Suit up and Spray are pressed by their own keys or clicked, with the pointer held as play holds it.
/// </summary>
public sealed class HosePanelTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void On_the_hose_mark_suit_up_and_spray_answer_their_keys_and_clicks(bool suitByKey, bool sprayByKey)
    {
        using var scene = new RealGameplayScene(2);
        var runner = scene.Runner;
        var walker = ActionKeyTests.WalkerInHand(runner);
        var g = Gameplay_Script_Handler.gsh!;
        var root = g.CurrentLevelRoot!.Transform;
        var mark = MarkOf(runner, root);
        Show(mark);

        SetDown(walker, mark.Transform.Position + new Vector3(0, 0.05f, 0));
        var panel = mark.SprayWater!;
        Assert.True(runner.StepUntil(() => panel.ActiveInHierarchy, 100), "the hose panel never showed on the mark");
        runner.Step(3);
        Assert.True(runner.Runtime.FindAll<SprayCameraShot>().Single(s => s.Transform.IsChildOf(root)).shot!.ActiveSelf, "the fire is not in view while the panel asks to spray");

        var buttons = panel.GetComponentsInChildren<Button>();
        var suit = buttons.Single(b => b.Name == "SuitUpButton");
        var spray = buttons.Single(b => b.Name == "SprayButton");
        Press(runner, suit, suitByKey ? KeyCode.Q : KeyCode.None);
        Assert.True(g.fireFighterClothes!.ActiveSelf, "Suit up did not dress Dad");
        Assert.False(suit.Interactable);

        Press(runner, spray, sprayByKey ? KeyCode.E : KeyCode.None);
        Assert.True(runner.StepUntil(() => g.sprayingWater, 20), "Spray did not start the hose");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void While_the_hose_panel_is_up_a_shot_shows_what_dad_sprays(int level)
    {
        using var scene = new RealGameplayScene(level);
        var runner = scene.Runner;
        var walker = ActionKeyTests.WalkerInHand(runner);
        var g = Gameplay_Script_Handler.gsh!;
        var root = g.CurrentLevelRoot!.Transform;
        var mark = MarkOf(runner, root);
        Show(mark);

        SetDown(walker, mark.Transform.Position + new Vector3(0, 0.05f, 0));
        Assert.True(runner.StepUntil(() => mark.SprayWater!.ActiveInHierarchy, 100), "the hose panel never showed on the mark");
        runner.Step(3);

        var shot = runner.Runtime.FindAll<SprayCameraShot>().SingleOrDefault(s => s.Transform.IsChildOf(root))?.shot;
        Assert.True(shot is { ActiveSelf: true }, "nothing shows what is sprayed while the panel is up");
        // Dad and where his water lands, both well inside the shot.
        var aim = level == 7 ? Hearthside.Game.Scenes.Town.TownLayout.HoseAimWest : Hearthside.Game.Scenes.Town.TownLayout.HoseAim;
        foreach (var p in new[] { aim, Hearthside.Game.Scenes.Town.TownLayout.FatherSpot + new Vector3(0, 1f, 0) })
        {
            var angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(p - shot!.Transform.Position), shot.Transform.Forward)) * MathUtil.Rad2Deg;
            Assert.True(angle < 22f, $"{p} is {angle:0} degrees off the shot's middle");
        }
    }

    /// <summary>
    /// The mark looks like every other place to go (the task ring, yellow) and counts the player as soon as
    /// they stand on its drawn ring, near its edge too; stood on, the ring goes out.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_hose_mark_is_a_task_ring_that_counts_its_drawn_footprint(int level)
    {
        using var scene = new RealGameplayScene(level);
        var runner = scene.Runner;
        var walker = ActionKeyTests.WalkerInHand(runner);
        var root = Gameplay_Script_Handler.gsh!.CurrentLevelRoot!.Transform;
        var mark = MarkOf(runner, root);
        var ring = mark.Transform.Find("Ring")?.SceneObject;
        Assert.NotNull(ring);
        var colour = ring!.GetComponent<MeshRenderer>()!.Material!.Color;
        Assert.Equal(Hearthside.Game.Scenes.Kit.Palette.Task.R, colour.R, 3);
        Assert.Equal(Hearthside.Game.Scenes.Kit.Palette.Task.G, colour.G, 3);
        Assert.Equal(Hearthside.Game.Scenes.Kit.Palette.Task.B, colour.B, 3);
        Show(mark);

        Assert.True(ring.ActiveInHierarchy, "the ring is not shown while the mark waits");
        var radius = ring.Transform.LossyScale.X / 2f;
        SetDown(walker, mark.Transform.Position + new Vector3(radius * 0.75f, 0.05f, 0));
        Assert.True(runner.StepUntil(() => mark.SprayWater!.ActiveInHierarchy, 100), "standing on the ring's edge did not count");
        Assert.False(ring.ActiveInHierarchy, "the ring still glows after it was stood on");
    }

    /// <summary>The level's hose mark (its stage may still be hidden).</summary>
    private static WaterTrigger MarkOf(HeadlessRunner runner, Transform root) =>
        runner.Runtime.FindAll<WaterTrigger>(includeInactive: true).Single(w => w.Transform.IsChildOf(root));

    /// <summary>Shows the mark and every stage above it, as the level does when the fire starts.</summary>
    private static void Show(WaterTrigger mark)
    {
        for (var t = mark.Transform; t != null; t = t.Parent)
        {
            t.SceneObject.SetActive(true);
        }
    }

    private static void SetDown(ThirdPersonController walker, Vector3 at)
    {
        walker.Transform.Position = at;
        walker.Body!.Velocity = Vector3.Zero;
    }

    // A click lands where the pointer is: at the middle of the view while play holds it.
    private static void Press(HeadlessRunner runner, Button button, KeyCode key)
    {
        if (key != KeyCode.None)
        {
            runner.Tap(key, 2);
            return;
        }

        runner.Step();
        var at = runner.Input.PointerCaptureWanted ? new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f) : button.RectTransform.ScreenRect.Center;
        runner.ClickAt(at);
    }
}
