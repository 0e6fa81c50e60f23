using Hearthside.Game.Frontend;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Localization;

public sealed class LanguageSwitchTests
{
    [Fact]
    public void Choosing_Chinese_in_the_settings_rewrites_the_open_dialog_at_once_and_is_kept()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(Hearthside.Game.Core.SaveKeys.ShowConsent, 1);
        var run = world.Start();
        run.StepSeconds(4.1f); // The loading picture covers the menu at first.
        world.Menu.settingsDialoug(true);
        var card = world.Find("SettingsCard");
        string[] Shown() => card.GetComponentsInChildren<Text>().Select(t => t.Content).ToArray();
        Assert.Contains("Settings", Shown());
        Assert.Contains("Graphics quality", Shown());

        UiClicks.ClickBound(run, nameof(LanguageButtons.chooseChinese));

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
        label.Content = "42";

        TextCatalog.SetLanguage(Language.SimplifiedChinese);
        Assert.Equal("42", label.Content);

        label.Localize("quiz.right", 3);
        Assert.Equal("回答正确 3/6", label.Content);
        TextCatalog.SetLanguage(Language.English);
        Assert.Equal("Correct answers 3/6", label.Content);
    }
}
