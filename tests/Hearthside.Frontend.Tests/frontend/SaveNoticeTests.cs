/*
 * Checks that the main menu shows a notice when progress cannot be saved, and that the notice has
 * text in English and Chinese. The first test makes a real lock conflict on disk and looks at the
 * menu; the second maps each save state straight to its text key without starting a game.
 */
using Hearthside.Game.Frontend;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Frontend;

/// <summary>The main menu tells the player when progress is not being saved.</summary>
public sealed class SaveNoticeTests
{
    [Theory]
    [InlineData(true, "save.notice.otherCopy")]
    [InlineData(false, null)]
    public void The_menu_says_so_when_another_copy_owns_the_save(bool otherCopy, string? key)
    {
        // Declared first so that it is disposed last, after the world and the lock stream have let
        // go of their files in it.
        using var folder = new TempFolder();

        // Another process holds the save's lock, as a running copy of the game does.
        using var held = otherCopy
            ? new FileStream(folder.File(PreferenceFile.FileName + ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
            : null;
        // The lock must already be held when the world opens this folder, since that is when it
        // finds out whether it owns the save.
        using var world = new FrontendWorld(folder.Path);
        world.Start();

        var plate = world.Find("SaveNotice");
        Assert.Equal(key != null, plate.ActiveInHierarchy);
        if (key != null)
        {
            Assert.Equal(TextCatalog.Get(key), plate.GetComponentInChildren<Text>()!.Content);
        }
    }

    [Theory]
    [InlineData(SaveState.Saving, null)]
    [InlineData(SaveState.OtherCopy, "save.notice.otherCopy")]
    [InlineData(SaveState.NoFolder, "save.notice.noFolder")]
    [InlineData(SaveState.Failing, "save.notice.failing")]
    public void Each_state_that_saves_nothing_has_its_own_text_in_both_languages(SaveState state, string? key)
    {
        // Saving gives a null key, which means no notice, so the text checks below are skipped for
        // it.
        Assert.Equal(key, SaveNotice.TextKey(state));
        if (key != null)
        {
            Assert.True(TextCatalog.Has(key));
            var english = TextCatalog.Get(key);
            using (ChineseTexts.Use())
            {
                var chinese = TextCatalog.Get(key);
                Assert.NotEqual(english, chinese);
                // One Chinese character is enough. Together with the inequality above, it catches
                // a key that merely falls back to its English text.
                Assert.Contains(chinese, c => c >= '\u4e00' && c <= '\u9fff');
            }
        }
    }
}
