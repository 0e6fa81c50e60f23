/*
 * Checks level 2's hose equipment as the real scene builds it, reached through the fields of
 * Gameplay_Script_Handler.gsh after one step. One test covers the starting state and wiring, the
 * other the change of clothes.
 */
using Hearthside.Game.TestSupport;
using Hearthside.Game.Activities;
using Hearthside.Game.Core;
using Hearthside.Game.Tests.Level;

namespace Hearthside.Game.Tests.Levels;

public sealed class HoseRigTests
{
    [Fact]
    public void The_hose_rig_is_wired_hidden_and_the_spraying_bar_starts_full()
    {
        using var scene = new RealGameplayScene(2);
        scene.Runner.Step();
        var g = Gameplay_Script_Handler.gsh!;

        Assert.Equal(1f, g.fireSlider!.Value);
        var person = g.hoseInHand_Person!;
        Assert.False(person.ActiveSelf);
        // The search includes inactive children because the person is hidden at the start.
        Assert.Empty(person.GetComponentsInChildren<Collider>(includeInactive: true));
        var nozzle = person.GetComponentInChildren<FireHoseRaycast_Detector>(includeInactive: true)!.SceneObject;
        // These components have to share one object with the ray detector, and the spray hangs
        // directly under it.
        Assert.NotNull(nozzle.GetComponent<ValueOfSlider>());
        Assert.NotNull(nozzle.GetComponent<PlantingScenario>());
        Assert.Same(nozzle, g.sprayWater!.Parent);
        Assert.Equal(2, g.Water.Length);
        Assert.All(g.Water, w => Assert.NotNull(w));
        Assert.True(g.civilClothes!.ActiveSelf);
        Assert.False(g.fireFighterClothes!.ActiveSelf);
        Assert.Same(g.civilClothes_tex, g.pantsMaterial!.MainTexture);
    }

    [Fact]
    public void Suiting_up_changes_the_outfit_and_the_trousers()
    {
        using var scene = new RealGameplayScene(2);
        scene.Runner.Step();
        var g = Gameplay_Script_Handler.gsh!;
        g.fireFighterClothesHandler();
        Assert.False(g.civilClothes!.ActiveSelf);
        Assert.True(g.fireFighterClothes!.ActiveSelf);
        // The trousers change by swapping the texture on one material, so the outfit objects alone
        // do not show the whole change.
        Assert.Same(g.firefighterClothes_tex, g.pantsMaterial!.MainTexture);
    }
}
