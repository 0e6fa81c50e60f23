/*
 * Measures how high a tap of Space lifts the level 12 walker, once with empty hands and once
 * carrying a basket item. The item is handed over by a direct call, so only the hop depends on a
 * key.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;

using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Levels;

/// <summary>A low step is hopped with Space whether the player carries something or not.</summary>
public sealed class CarryHopTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Space_hops_also_while_carrying(bool carrying)
    {
        using var scene = new RealGameplayScene(12);
        var runner = scene.Runner;
        var mum = AutopilotHandOver.Walker(runner);
        runner.Step(30);
        var root = Gameplay_Script_Handler.gsh!.CurrentLevelRoot!.Transform;
        var basket = runner.Runtime.FindAll<FetchBasket>(includeInactive: true).Single(b => b.Transform.IsChildOf(root));
        if (carrying)
        {
            for (var t = basket.Transform; t != null; t = t.Parent)
            {
                t.SceneObject.SetActive(true);
            }

            runner.Step(2);
            basket.PickUp(basket.items[0], mum);
            runner.Step(2);
            // Confirms the item is in hand, or the carrying case would merely repeat the
            // empty-handed one.
            Assert.Same(basket.items[0], basket.Carrying);
        }

        var ground = mum.Transform.Position.Y;
        runner.Tap(KeyCode.Space, 1);
        // Keeps the highest point over 30 steps, as the walker may have landed by the end. From a
        // ground height of 0.05 the peak must pass 0.25.
        var top = ground;
        for (var i = 0; i < 30; i++)
        {
            runner.Step();
            top = MathF.Max(top, mum.Transform.Position.Y);
        }

        Assert.True(top - ground > 0.2f, $"the hop rose only {top - ground:0.00} m");
    }
}
