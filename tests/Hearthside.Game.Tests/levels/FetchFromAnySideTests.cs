/*
 * Places a walker carrying the basket's first item 2.6 units from the basket on one of four sides,
 * then steers it back through the input axes until the basket counts a delivery. The rows cover
 * two levels, and no key is pressed, so arriving must be enough.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;

using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Levels;

/// <summary>Walking up to where a fetched thing goes puts it in from whichever side the player comes.</summary>
public sealed class FetchFromAnySideTests
{
    public static TheoryData<int, string, float, float> Sides => new()
    {
        { 1, "FlowerBasket", 1, 0 }, { 1, "FlowerBasket", -1, 0 }, { 1, "FlowerBasket", 0, 1 }, { 1, "FlowerBasket", 0, -1 },
        { 9, "PorchBench", 1, 0 }, { 9, "PorchBench", -1, 0 }, { 9, "PorchBench", 0, 1 }, { 9, "PorchBench", 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void Walking_up_from_any_side_puts_the_thing_in(int level, string basketName, float sideX, float sideZ)
    {
        using var scene = new RealGameplayScene(level);
        var runner = scene.Runner;
        var walker = WalkerInHand(runner);
        var root = Gameplay_Script_Handler.gsh!.CurrentLevelRoot!.Transform;
        var basket = runner.Runtime.FindAll<FetchBasket>(includeInactive: true).Single(b => b.Name == basketName && b.Transform.IsChildOf(root));
        // The search includes inactive objects, so the basket's stage may be hidden; switching on
        // the basket alone would leave it inactive under a hidden parent.
        for (var t = basket.Transform; t != null; t = t.Parent)
        {
            t.SceneObject.SetActive(true);
        }

        runner.Step(2);
        basket.PickUp(basket.items[0], walker);
        var centre = basket.Transform.Position;
        walker.Transform.Position = new Vector3(centre.X + (sideX * 2.6f), 0.05f, centre.Z + (sideZ * 2.6f));
        walker.Body!.Velocity = Vector3.Zero;
        runner.Step(2);

        var brought = runner.StepUntil(() =>
        {
            var to = centre - walker.Transform.Position;
            to.Y = 0;
            // Normalizing a zero vector would give NaN axes, so a walker on the centre gets no
            // push.
            to = to.LengthSquared() > 1e-6f ? Vector3.Normalize(to) : Vector3.Zero;
            var f = walker.MoveForward;
            runner.Input.OverrideAxis("Vertical", Vector3.Dot(to, f));
            // The condition also steers, re-aiming at each check. (f.Z, 0, -f.X) is the walker's
            // right: facing (0, 0, 1) with the basket towards -X gives Vertical 0 and Horizontal
            // -1.
            runner.Input.OverrideAxis("Horizontal", Vector3.Dot(to, new Vector3(f.Z, 0, -f.X)));
            return basket.Delivered == 1;
        }, 250);
        Assert.True(brought, $"stopped at {walker.Transform.Position}, {Vector3.Distance(walker.Transform.Position, centre):0.00} m from {basketName} at {centre}, still carrying");
    }

    private static ThirdPersonController WalkerInHand(HeadlessRunner runner)
    {
        var walker = AutopilotHandOver.Walker(runner);
        runner.Step(2);
        return walker;
    }
}
