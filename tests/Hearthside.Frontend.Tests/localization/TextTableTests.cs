/*
 * Compares the English and Chinese text tables directly, with no scene: same keys, same
 * placeholders, and each entry in its own language. The last test goes through TextCatalog
 * instead, to check what a lookup gives when the key is missing. A new text therefore needs an
 * entry in both tables, and a name that is alike in both belongs in SameInBoth if the language
 * test would reject it.
 */
using System.Text.RegularExpressions;

namespace Hearthside.Frontend.Tests.Localization;

public sealed partial class TextTableTests
{
    private static readonly TextTable English = TextCatalog.Table(Language.English);
    private static readonly TextTable Chinese = TextCatalog.Table(Language.SimplifiedChinese);

    // Names that read the same in both languages: the language buttons and the social networks.
    private static readonly HashSet<string> SameInBoth =
        ["settings.language.english", "settings.language.chinese", "about.facebook", "about.youtube", "about.twitter"];

    [Fact]
    public void Both_tables_have_the_same_keys()
    {
        // Two empty tables would pass both comparisons below.
        Assert.NotEmpty(English.Keys);
        // Except finds only what the second table lacks, so it is run both ways.
        Assert.Empty(English.Keys.Except(Chinese.Keys));
        Assert.Empty(Chinese.Keys.Except(English.Keys));
    }

    [Fact]
    public void Every_entry_has_text_and_the_same_values_to_fill_in_both_languages()
    {
        foreach (var key in English.Keys)
        {
            English.TryGet(key, out var en);
            Chinese.TryGet(key, out var zh);
            Assert.False(string.IsNullOrWhiteSpace(en), key);
            Assert.False(string.IsNullOrWhiteSpace(zh), key);
            // Compared as sets, so a translation may reorder or repeat its values. The format is
            // part of the match: {0} and {0:0.0} count as different.
            Assert.True(Placeholders(en).SetEquals(Placeholders(zh)), $"{key}: '{en}' / '{zh}'");
        }
    }

    /// <summary>
    /// Fixes these wordings to the character, including the full-width colon in the last one.
    /// </summary>
    [Theory]
    [InlineData("objective.petShop", "进入宠物商店")]
    [InlineData("quiz.right", "回答正确 {0}/6")]
    [InlineData("quiz.wrong", "回答错误 {0}/6")]
    [InlineData("mail.service", "客服邮箱：{0}")]
    public void The_given_Chinese_texts_are_the_Chinese_entries_as_written(string key, string text)
    {
        Assert.True(Chinese.TryGet(key, out var zh));
        Assert.Equal(text, zh);
    }

    [Fact]
    public void English_entries_have_no_Chinese_and_Chinese_entries_are_Chinese()
    {
        foreach (var (key, en) in English.Entries)
        {
            if (!SameInBoth.Contains(key))
            {
                Assert.False(Han().IsMatch(en), $"{key}: '{en}'");
            }
        }

        foreach (var (key, zh) in Chinese.Entries)
        {
            // One Chinese character is enough to pass, so a text may mix in a key name. An entry
            // with no run of three Latin letters, such as "{0}/6", passes too.
            if (!SameInBoth.Contains(key) && Latin().IsMatch(zh) && !Han().IsMatch(zh))
            {
                Assert.Fail($"{key} is not translated: '{zh}'");
            }
        }
    }

    [Fact]
    public void A_missing_key_shows_as_itself_and_is_logged_once()
    {
        // The log is shared, so it is cleared first and the count below covers only these two
        // lookups.
        DebugLog.Reset();
        Assert.Equal("no.such.text", TextCatalog.Get("no.such.text"));
        // The repeat must return the key again but add no second log line.
        Assert.Equal("no.such.text", TextCatalog.Get("no.such.text"));
        Assert.Single(DebugLog.Lines, l => l.Contains("no.such.text", StringComparison.Ordinal));
    }

    private static HashSet<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Value).ToHashSet();

    /// <summary>
    /// Matches {0} and also {1:0.0}, where the part after the colon is the format.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Han();

    [GeneratedRegex(@"[A-Za-z]{3,}")]
    private static partial Regex Latin();
}
