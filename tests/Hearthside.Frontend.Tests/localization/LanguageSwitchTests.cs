/*
 * Drives the language buttons of the real menu scene without a window and checks what the labels
 * then say and how the buttons look. FrontendWorld supplies the preferences and scenes, Start
 * builds the menu, and UiClicks steps frames until the wanted button can be reached by the
 * pointer. One test leaves the buttons out and switches the catalog directly, to pin down when a
 * label stays bound to its text key.
 */
using Hearthside.Game.Frontend;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Localization;

public sealed class LanguageSwitchTests
{
    [Fact]
    public void Choosing_Chinese_in_the_settings_rewrites_the_open_dialog_at_once_and_is_kept()
    {
        using var world = new FrontendWorld();
        // Written after the world has opened its own preference folder and before Start, so the
        // value is in place when the menu is built.
        PrefStore.SetInt(Hearthside.Game.Core.SaveKeys.ShowConsent, 1);
        var run = world.Start();
        run.StepSeconds(4.1f); // The loading picture covers the menu at first.
        world.Menu.settingsDialoug(true);
        var card = world.Find("SettingsCard");
        // Reads the labels afresh at each call, but from the card found once above: the open card
        // itself must be rewritten, and building a new one would not pass.
        string[] Shown() => card.GetComponentsInChildren<Text>().Select(t => t.Content).ToArray();
        Assert.Contains("Settings", Shown());
        Assert.Contains("Graphics quality", Shown());

        UiClicks.ClickBound(run, nameof(LanguageButtons.chooseChinese));

        // The switch must leave the dialog open, since the player is still in it.
        Assert.True(world.Menu.settings_Dialoug!.ActiveSelf);
        Assert.Contains("设置", Shown());
        Assert.Contains("画面质量", Shown());
        Assert.Contains("音乐", Shown());
        Assert.DoesNotContain("Settings", Shown());
        Assert.DoesNotContain("Music", Shown());
        Assert.Equal("zh-Hans", PrefStore.GetString("TextLanguage"));

        UiClicks.ClickBound(run, nameof(LanguageButtons.chooseEnglish));
        Assert.Contains("Settings", Shown());
        Assert.DoesNotContain("设置", Shown());
    }

    [Fact]
    public void A_label_written_directly_after_binding_is_no_longer_rewritten()
    {
        using var world = new FrontendWorld();
        world.Start();
        var label = new SceneObject("Probe").AddComponent<Text>().Localize("settings.music");
        Assert.Equal("Music", label.Content);
        // A direct write ends the binding made by Localize. Were the label still bound, the switch
        // below would turn "42" into the Chinese word for music.
        label.Content = "42";

        TextCatalog.SetLanguage(Language.SimplifiedChinese);
        Assert.Equal("42", label.Content);

        // Binding again takes effect at once, and the argument is kept with the key: 3 fills {0}
        // now and again after the switch to English.
        label.Localize("quiz.right", 3);
        Assert.Equal("回答正确 3/6", label.Content);
        TextCatalog.SetLanguage(Language.English);
        Assert.Equal("Correct answers 3/6", label.Content);
    }

    [Theory]
    [InlineData(nameof(LanguageButtons.chooseChinese), "Chinese", "English")]
    [InlineData(nameof(LanguageButtons.chooseEnglish), "English", "Chinese")]
    public void The_chosen_language_shows_a_tick_and_both_captions_read_clearly(string choose, string chosen, string other)
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(Hearthside.Game.Core.SaveKeys.ShowConsent, 1);
        var run = world.Start();
        run.StepSeconds(4.1f);
        world.Menu.settingsDialoug(true);
        UiClicks.ClickBound(run, choose);
        run.Step(2);

        var row = world.Find("Language");
        SceneObject Button(string name) => row.Transform.Find(name)!.SceneObject;
        // Single fails on a missing tick as well as on a second one.
        Assert.True(Button(chosen).GetComponentsInChildren<RectTransform>().Single(r => r.SceneObject.Name == "Tick").SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(Button(other).GetComponentsInChildren<RectTransform>(), r => r.SceneObject.Name == "Tick");
        foreach (var name in new[] { chosen, other })
        {
            var face = Button(name).GetComponent<Button>()!.TargetGraphic!.Color;
            var text = Button(name).GetComponentInChildren<Text>()!.Color;
            // 4.5 is the least contrast WCAG asks for in normal-sized text.
            Assert.True(Contrast(face, text) >= 4.5f, $"{name}: contrast {Contrast(face, text):0.0}");
        }
    }

    /// <summary>
    /// The WCAG contrast ratio, from 1 for equal colours to 21 for black on white: (1 + 0.05) / (0
    /// + 0.05). Alpha is not taken into account.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        static float Lum(Color c)
        {
            // Turns an sRGB channel between 0 and 1 into linear light, as the weights below
            // expect; 0.5 becomes about 0.21.
            static float Lin(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
            return (0.2126f * Lin(c.R)) + (0.7152f * Lin(c.G)) + (0.0722f * Lin(c.B));
        }

        // Sorting by luminance makes the order of the arguments irrelevant and keeps the ratio at
        // 1 or more.
        var (hi, lo) = (MathF.Max(Lum(a), Lum(b)), MathF.Min(Lum(a), Lum(b)));
        return (hi + 0.05f) / (lo + 0.05f);
    }
}
