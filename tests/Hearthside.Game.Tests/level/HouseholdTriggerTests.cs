/*
 * Exercises the small scripts around the house: the mother's exchange, timed switching-off,
 * doorsteps, the automatic door and the wardrobe. Each test attaches one script to a fresh object
 * inside a gameplay fixture and drives it by moving a walker or by activating the object. Delays
 * are pinned by stepping to just before and just after the moment of change. Some results land in
 * static state such as GameConstants.HouseNo, which the doorstep test reads and resets between its
 * phases.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;
using Hearthside.Game.TestSupport;
using Hearthside.Game.Tests.Support;

namespace Hearthside.Game.Tests.Level;

public sealed class HouseholdTriggerTests
{
    private static readonly Vector3 Spot = new(0, 0, 90);

    /// <summary>
    /// Level 4 must bring up the cooking trail and item, levels 5 and 10 the next footprint trail,
    /// and level 3 neither.
    /// </summary>
    [Theory]
    [InlineData(4, false, true)]
    [InlineData(5, true, false)]
    [InlineData(10, true, false)]
    [InlineData(3, false, false)]
    public void The_mothers_exchange_shows_the_level_trails_and_ends_after_5_2_seconds(int level, bool nextTrail, bool cooking)
    {
        using var fx = GameplayFixture.Create(selectedLevel: level).PastLoading();
        var o = Bodies.Zone("MomZone", Spot, new Vector3(2, 2, 2));
        var mom = o.AddComponent<MomTask>();
        // Objects start inactive unless told otherwise, so finding one on later proves the script
        // showed it. Footpair and ItemTopick start active because the exchange has to hide them.
        SceneObject Make(string n, bool active = false) => new(n, null, active);
        mom.Footpair = Make("Footpair", true);
        mom.Footpair1 = Make("Footpair1");
        mom.Dialoguebox = Make("Box");
        mom.Dialoguebox1 = Make("Box1");
        mom.fadein = Make("Fade");
        mom.ItemTopick = Make("Item", true);
        mom.Handover_item = Make("Handover");
        mom.footPrintCook = Make("CookTrail");
        mom.cookingItem1 = Make("CookItem");
        // One step with the zone still empty, so the walker's arrival in the next is a fresh
        // entry.
        fx.Runner.Step();
        Bodies.Walker(Spot);
        fx.Runner.Step();
        Assert.True(mom.Dialoguebox.ActiveSelf);
        Assert.False(mom.Footpair.ActiveSelf);
        fx.Runner.StepSeconds(1f);
        Assert.False(o.GetComponent<BoxCollider>()!.Enabled);
        // The second stage is checked about 3.2 seconds after entry (1 + 2.22). Another 1.9 gives
        // about 5.1, with the second box still up, and 0.15 more passes 5.2, when it must close.
        fx.Runner.StepSeconds(2.22f);
        Assert.Equal(nextTrail, mom.Footpair1.ActiveSelf);
        Assert.True(mom.Handover_item.ActiveSelf && mom.Dialoguebox1.ActiveSelf);
        Assert.False(mom.ItemTopick.ActiveSelf || mom.fadein.ActiveSelf || mom.Dialoguebox.ActiveSelf);
        fx.Runner.StepSeconds(1.9f);
        Assert.True(mom.Dialoguebox1.ActiveSelf);
        fx.Runner.StepSeconds(0.15f);
        Assert.False(mom.Dialoguebox1.ActiveSelf);
        Assert.Equal(cooking, mom.footPrintCook.ActiveSelf);
        Assert.Equal(cooking, mom.cookingItem1.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisableMe_switches_off_after_its_time_on_every_activation_or_destroys_once(bool destroy)
    {
        using var fx = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var o = new SceneObject("Arrow", null, active: false);
        var d = o.AddComponent<DisableMe>();
        d.time = 1.5f;
        d.destroy = destroy;
        // A destroyed object cannot be activated again, so that case gets one round; the other
        // gets two, to prove the timer starts afresh with each activation.
        for (var round = 0; round < (destroy ? 1 : 2); round++)
        {
            o.SetActive(true);
            fx.Runner.StepSeconds(1.4f);
            Assert.True(o.ActiveSelf);
            fx.Runner.StepSeconds(0.2f);
            Assert.Equal(destroy, o.IsDestroyed);
            // When destroy is set the condition stops at its first half, so the state of the
            // destroyed object is not read.
            Assert.False(!destroy && o.ActiveSelf);
        }
    }

    [Fact]
    public void DisableParticle_times_only_the_first_activation()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var o = new SceneObject("Sparkle");
        o.AddComponent<DisableParticle>();
        // 3.9 and then 4.1 seconds bracket a delay of four seconds.
        fx.Runner.StepSeconds(3.9f);
        Assert.True(o.ActiveSelf);
        fx.Runner.StepSeconds(0.2f);
        Assert.False(o.ActiveSelf);
        o.SetActive(true);
        // Six seconds is longer than the first delay, so a timer started again by the activation
        // would have switched the object off by now.
        fx.Runner.StepSeconds(6f);
        Assert.True(o.ActiveSelf);
    }

    [Fact]
    public void Touching_a_doorstep_remembers_its_grandparents_place_among_its_siblings()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var houses = new SceneObject("Houses");
        new SceneObject("House0", houses);
        new SceneObject("House1", houses);
        // House2 is the third child, index 2, and the doorstep lies two levels below it, so
        // touching the step must store 2.
        var house2 = new SceneObject("House2", houses);
        var porch = new SceneObject("Porch", house2);
        var step = new SceneObject("Doorstep", porch);
        step.Transform.Position = new Vector3(0, 0, 100);
        step.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 2);
        step.AddComponent<CollisoinDetect>();
        var visitor = Bodies.Walker(new Vector3(0, 0, 100.5f));
        visitor.Tag = "Untagged";
        fx.Runner.Step(2);
        Assert.Equal(0, GameConstants.HouseNo);
        // Changing the tag while in contact is not enough for this check: the visitor is taken
        // away and brought back so that the touch happens anew with the Player tag.
        visitor.Tag = "Player";
        visitor.Transform.Position = Bodies.Away;
        fx.Runner.Step(2);
        visitor.Transform.Position = new Vector3(0, 0, 100.5f);
        fx.Runner.Step(2);
        Assert.Equal(2, GameConstants.HouseNo);

        // A ladder shows the action button instead.
        step.GetComponent<CollisoinDetect>()!.Ladder = true;
        // Cleared so that the 0 expected at the end shows that a ladder leaves the house number
        // alone.
        GameConstants.HouseNo = 0;
        visitor.Transform.Position = Bodies.Away;
        fx.Runner.Step(2);
        visitor.Transform.Position = new Vector3(0, 0, 100.5f);
        fx.Runner.Step(2);
        Assert.True(fx.Controller.ActionButton!.ActiveSelf);
        Assert.Equal(0, GameConstants.HouseNo);
    }

    [Fact]
    public void An_automatic_door_stops_its_animation_4_seconds_after_each_entry()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 1).PastLoading();
        var door = Bodies.Zone("ShopDoor", Spot, new Vector3(2, 2, 2));
        var animator = door.AddComponent<Animator>();
        animator.Enabled = false;
        door.AddComponent<AutomaticDoorOpen>();
        var walker = Bodies.Walker(Spot);
        fx.Runner.Step();
        Assert.True(animator.Enabled);
        walker.Transform.Position = Bodies.Away;
        fx.Runner.StepSeconds(2f);
        walker.Transform.Position = Spot;
        // The first entry was 2 + 2.05 = 4.05 seconds ago and the second only about 2, so it is
        // the first entry's delay that stops the animator here. Coming back in does not extend it.
        fx.Runner.StepSeconds(2.05f);
        Assert.False(animator.Enabled);
        fx.Runner.Step();
        Assert.False(animator.Enabled);
        Assert.Equal(2, DebugLog.Lines.Count(l => l == "boy triggered"));
    }

    [Fact]
    public void Changing_clothes_swaps_the_shirt_texture_behind_a_2_second_fade_and_shows_the_end_zone()
    {
        using var fx = GameplayFixture.Create(selectedLevel: 8).PastLoading();
        var zone = Bodies.Zone("Wardrobe", Spot, new Vector3(2, 2, 2));
        var cc = zone.AddComponent<changeclothes>();
        cc.ClothChanging2d = new SceneObject("ClothesPanel", null, false);
        // The zone is its own trigger object, which is why the zone itself must be inactive once
        // the change is done.
        cc.ClothChangingtrigger = zone;
        cc.shirt = new SceneObject("Shirt");
        cc.FadeToBlack = new SceneObject("Fade", null, false);
        cc.levelcompletetrigger = new SceneObject("EndZone", null, false);
        cc.boy_mat = new Material(Color.White);
        cc.DadDress = new Texture2D(2, 2);
        Bodies.Walker(Spot);
        fx.Runner.Step();
        Assert.True(cc.ClothChanging2d.ActiveSelf);
        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled);
        // Called directly in place of a press on the panel. The shirt goes and the fade appears at
        // once; the texture and the end zone are checked after the two seconds.
        cc.ClothChangePressed();
        Assert.False(cc.shirt.ActiveSelf);
        Assert.True(cc.FadeToBlack.ActiveSelf);
        fx.Runner.StepSeconds(2.05f);
        Assert.False(cc.FadeToBlack.ActiveSelf || cc.ClothChanging2d.ActiveSelf || zone.ActiveSelf);
        Assert.True(cc.levelcompletetrigger.ActiveSelf);
        Assert.Same(cc.DadDress, cc.boy_mat.MainTexture);
    }
}
