/*
 * Plays level 1 without a screen until Dad takes input, then takes one flower through pick-up and
 * delivery by setting his position instead of walking him. DadInHand has to run first, because it
 * hands over the walker that Place moves. After each move the test waits on the basket's Carrying
 * or Delivered and only then reads the panel, whose text depends on the language set at the start.
 */
using Hearthside.Game.Autopilot;
using Hearthside.Game.Core;
using Hearthside.Game.Level.Beats;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Levels;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>Level 1's flowers: Dad carries the one he picked, and the panel counts them in.</summary>
public sealed class Level1FlowersTests
{
    /// <summary>
    /// Ticks the autopilot and steps the game in turn, up to 1500 times, until an active walker
    /// accepts input; none by then fails the test.
    /// </summary>
    private static ThirdPersonController DadInHand(HeadlessRunner runner)
    {
        var pilot = new LevelAutopilot(runner.Runtime, null);
        ThirdPersonController? dad = null;
        for (var i = 0; i < 1500 && dad == null; i++)
        {
            pilot.Tick();
            runner.Step();
            dad = runner.Runtime.FindAll<ThirdPersonController>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && w.AcceptsInput);
        }

        Assert.NotNull(dad);
        // Clears the steering the autopilot left on both axes, which could otherwise walk Dad off
        // the spot he is placed on.
        runner.Input.OverrideAxis("Vertical", null);
        runner.Input.OverrideAxis("Horizontal", null);
        dad!.runHeld = false;
        runner.Step(2);
        return dad;
    }

    private static void Place(ThirdPersonController walker, Vector3 at)
    {
        walker.Transform.Position = at + new Vector3(0, 0.05f, 0);
        walker.Body!.Velocity = Vector3.Zero;
    }

    [Theory]
    [InlineData(1, Language.English, "Flowers 0/4", "Flowers 1/4")]
    [InlineData(2, Language.SimplifiedChinese, "花 0/4", "花 1/4")]
    public void Dad_carries_the_flower_he_picked_and_the_panel_counts_it_in(int flower, Language language, string carrying, string brought)
    {
        using var scene = new RealGameplayScene(1);
        var runner = scene.Runner;
        TextCatalog.SetLanguage(language);
        try
        {
            var dad = DadInHand(runner);
            var stage = runner.Find("Level1")!.Transform.Find("Errands_L1")!.SceneObject;
            // Both objects are switched on by hand, parent and child, so the flowers are live
            // without playing up to them.
            stage.SetActive(true);
            var flowers = stage.Transform.Find("Flowers_L1")!.SceneObject;
            flowers.SetActive(true);
            runner.Step(2);
            var basket = flowers.Transform.Find("FlowerBasket")!.SceneObject.GetComponent<FetchBasket>()!;
            var panel = Gameplay_Script_Handler.DirectLabel(Gameplay_Script_Handler.gsh!.small_dailoug)!;

            // The flower's own table entry gives both the place to stand and the colour expected
            // on the carried bloom, so picking a different coloured flower fails.
            var (_, at, colour) = Level1.Flowers[flower];
            Place(dad, at);
            Assert.True(runner.StepUntil(() => basket.Carrying != null, 50), "Dad never picked the flower");
            var bloom = basket.carried!.GetComponentsInChildren<MeshRenderer>().Single(r => r.Name == "Bloom");
            Assert.Equal(Color.FromHex(colour), bloom.Material.Color);
            Assert.Equal(TextCatalog.Get("level1.beat.carry") + "\n" + carrying, panel.Content);

            Place(dad, Level1.FlowerBasket);
            Assert.True(runner.StepUntil(() => basket.Delivered == 1, 50), "the flower never reached the basket");
            Assert.Equal(TextCatalog.Get("level1.beat.flowers") + "\n" + brought, panel.Content);
        }
        finally
        {
            // The language is static and would outlast this scene, so English is put back even
            // when an assertion fails.
            TextCatalog.SetLanguage(Language.English);
        }
    }
}
