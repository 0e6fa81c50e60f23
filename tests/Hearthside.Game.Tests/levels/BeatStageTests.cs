/*
 * Checks what the BeatStage helpers wire up from a few arguments, without loading a real level.
 * Each test resets the run, starts a runner on an empty scene, builds its set-up under an inactive
 * stage and compares the component's fields with what was passed in or derived from it.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Levels;

namespace Hearthside.Game.Tests.Levels;

/// <summary>The beats' set-ups as the levels build them.</summary>
public sealed class BeatStageTests
{
    [Theory]
    [InlineData("level5.beat.errands", "level5.beat.carry", "level5.beat.dropped")]
    [InlineData("level10.beat.schoolbag", "level10.beat.carry", "level10.beat.dropped")]
    public void The_basket_says_the_carry_and_dropped_texts_of_its_level_and_counts_each_thing_once(string find, string carry, string dropped)
    {
        GameRun.Reset();
        HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        var stage = new SceneObject("Stage", null, active: false);
        var next = new SceneObject("Next", stage, active: false);
        // Only the find and done texts are passed. The carry and dropped keys come from the find
        // key's own level: "level5.beat.errands" gives "level5.beat.carry".
        var basket = BeatStage.Basket(stage, "Basket", Vector3.Zero, 1f, 1f, null, next, find, "done");
        var a = BeatStage.Thing(basket, stage, "A", new Vector3(3, 0, 0));
        var b = BeatStage.Thing(basket, stage, "B", new Vector3(-3, 0, 0));

        Assert.Equal((find, carry, dropped, "done"), (basket.findText, basket.carryText, basket.droppedText, basket.doneText));
        Assert.Same(next, basket.itemToShow);
        Assert.NotNull(basket.ring);
        // Things join the basket in the order they are made, and each one points back to it.
        Assert.Equal([a, b], basket.items.Select(i => i.SceneObject));
        Assert.All(basket.items, i => Assert.Same(basket, i.basket));
    }

    [Fact]
    public void A_stay_spot_says_its_text_and_after_a_move_the_moved_text_of_the_same_key()
    {
        GameRun.Reset();
        HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        var stage = new SceneObject("Stage", null, active: false);
        var next = new SceneObject("Next", stage, active: false);
        var stay = BeatStage.Stay(stage, "Stay", Vector3.Zero, 1f, 1f, 7f, "level4.beat.sit", next, active: false);

        // The moved text is the stay key with "Moved" added, so a level that uses Stay needs both
        // keys in its texts.
        Assert.Equal((7f, "level4.beat.sit", "level4.beat.sitMoved"), (stay.seconds, stay.stayText, stay.movedText));
        Assert.Same(next, stay.itemToShow);
        Assert.False(stay.SceneObject.ActiveSelf);
        Assert.NotNull(stay.SceneObject.GetComponent<BoxCollider>());
    }
}
