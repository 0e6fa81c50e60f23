/*
 * Tests PreferenceFile against a real temp folder: values are written through one instance and
 * read back through another, which has to load them from disk. Many tests first put something
 * wrong at PrefsPath, such as broken JSON, a folder, a pipe or a link, and then open the store.
 * The expected pattern is that the bad item is moved to a ".damaged-" name, a line is logged, and
 * later writes work. Others take away the folder or the right to write, where values must live on
 * in memory. DebugLog is shared static state, so it is cleared before each test.
 */
using System.Text;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Prefs;
using Hearthside.TestSupport;

namespace Hearthside.Engine.Tests.Prefs;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public PreferenceFileTests()
    {
        DebugLog.Reset();
    }

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The save file itself. Tests that plant content here must do so before they create the
    /// PreferenceFile under test.
    /// </summary>
    private string PrefsPath => _temp.File(PreferenceFile.FileName);

    /// <summary>
    /// Looks at files and folders alike, because a folder standing in the file's place is set aside
    /// too. The part of the name after the dash is left open.
    /// </summary>
    private string[] Backups() => Directory.GetFiles(_temp.Path, PreferenceFile.FileName + ".damaged-*")
        .Concat(Directory.GetDirectories(_temp.Path, PreferenceFile.FileName + ".damaged-*")).ToArray();

    [Fact]
    public void Values_written_are_on_disk_for_a_new_instance()
    {
        var a = new PreferenceFile(_temp.Path);
        a.SetInt("Selected_level", 7);
        // The lowest int checks the sign and the full 32-bit range; the string below checks
        // non-ASCII text, quotes and a line break.
        a.SetInt("neg", int.MinValue);
        a.SetFloat("volume", 0.35f);
        a.SetString("name", "小明 & \"Ann\"\n");

        // No Save, no dispose: as if the process were killed right after the last write.
        var b = new PreferenceFile(_temp.Path);
        Assert.Equal(7, b.GetInt("Selected_level"));
        Assert.Equal(int.MinValue, b.GetInt("neg"));
        Assert.Equal(0.35f, b.GetFloat("volume"));
        Assert.Equal("小明 & \"Ann\"\n", b.GetString("name"));
        Assert.True(File.Exists(PrefsPath));
        // A healthy file must not be set aside when a second instance opens it.
        Assert.Empty(Backups());
    }

    /// <summary>
    /// A rename is durable on Linux only once the folder itself is synced, so a save without this
    /// step could vanish in a power cut.
    /// </summary>
    [Fact]
    public void The_folder_is_flushed_after_the_rename_where_the_system_allows()
    {
        new PreferenceFile(_temp.Path).SetInt("a", 1);
        if (OperatingSystem.IsLinux())
        {
            Assert.True(DirectorySync.IsAvailable);
            // Zero is the success result. Other systems are not checked, since the flush may not
            // be available there.
            Assert.Equal(0, DirectorySync.LastResult);
        }
    }

    /// <summary>
    /// Each type is read without and with a default: the built-in ones are 0, 0f and the empty
    /// string.
    /// </summary>
    [Fact]
    public void Missing_keys_give_the_defaults()
    {
        var p = new PreferenceFile(_temp.Path);
        Assert.Equal(0, p.GetInt("x"));
        Assert.Equal(5, p.GetInt("x", 5));
        Assert.Equal(0f, p.GetFloat("x"));
        Assert.Equal(1.5f, p.GetFloat("x", 1.5f));
        Assert.Equal(string.Empty, p.GetString("x"));
        Assert.Equal("d", p.GetString("x", "d"));
        Assert.False(p.HasKey("x"));
        Assert.False(File.Exists(PrefsPath)); // Reads never create the file.
    }

    /// <summary>
    /// The values include those that text formats tend to lose: the smallest and largest floats,
    /// negative zero, NaN and the infinities.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(123456.789f)]
    [InlineData(1e-38f)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        new PreferenceFile(_temp.Path).SetFloat("f", value);
        // No row uses 42, so a value that was lost in the file would show up as 42.
        var back = new PreferenceFile(_temp.Path).GetFloat("f", 42f);
        // Bits are compared because -0f == 0f is true although their bits differ (int.MinValue
        // against 0), and because NaN never equals itself under ==.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    /// <summary>
    /// No conversion takes place between types, not even from int 3 to float.
    /// </summary>
    [Fact]
    public void A_key_read_with_the_wrong_type_gives_the_default()
    {
        var p = new PreferenceFile(_temp.Path);
        p.SetInt("i", 3);
        p.SetFloat("f", 2.5f);
        p.SetString("s", "text");
        Assert.Equal(-1f, p.GetFloat("i", -1f));
        Assert.Equal("d", p.GetString("i", "d"));
        Assert.Equal(-1, p.GetInt("f", -1));
        Assert.Equal(-1, p.GetInt("s", -1));
        Assert.Equal(-1f, p.GetFloat("s", -1f));

        // The types must survive the file as well, and a read with the wrong type must not have
        // removed the int.
        var q = new PreferenceFile(_temp.Path);
        Assert.Equal(-1f, q.GetFloat("i", -1f));
        Assert.Equal(3, q.GetInt("i"));
    }

    /// <summary>
    /// A key has one type at a time. If the old int stayed in the file beside the string, loading
    /// would find the key twice and set a backup aside, which the last assert would catch.
    /// </summary>
    [Fact]
    public void Setting_a_key_with_another_type_replaces_it()
    {
        var p = new PreferenceFile(_temp.Path);
        p.SetInt("k", 3);
        p.SetString("k", "now a string");
        Assert.Equal(0, p.GetInt("k"));
        Assert.Equal("now a string", p.GetString("k"));

        var q = new PreferenceFile(_temp.Path);
        Assert.Equal(0, q.GetInt("k"));
        Assert.Equal("now a string", q.GetString("k"));
        Assert.Empty(Backups());
    }

    [Fact]
    public void Delete_key_and_delete_all_reach_disk()
    {
        var p = new PreferenceFile(_temp.Path);
        p.SetInt("a", 1);
        p.SetFloat("b", 2f);
        p.SetString("c", "3");
        p.DeleteKey("a");
        // Deleting a key that does not exist must be harmless: the checks below still find "b" and
        // no "a".
        p.DeleteKey("not there");
        Assert.False(new PreferenceFile(_temp.Path).HasKey("a"));
        Assert.True(new PreferenceFile(_temp.Path).HasKey("b"));

        p.DeleteAll();
        var q = new PreferenceFile(_temp.Path);
        // The new instance, not p, is asked, so this proves that the deletion was written.
        Assert.False(q.HasKey("b"));
        Assert.False(q.HasKey("c"));
    }

    [Fact]
    public void Writes_leave_no_temp_files_and_a_leftover_temp_file_is_ignored()
    {
        var p = new PreferenceFile(_temp.Path);
        // Every SetInt saves at once, so this makes twenty saves and leaves n at 19.
        for (var i = 0; i < 20; i++)
        {
            p.SetInt("n", i);
        }

        // The lock file stays beside the save file. The names are sorted because GetFiles promises
        // no order.
        Assert.Equal(new[] { PreferenceFile.FileName, PreferenceFile.FileName + ".lock" }, Directory.GetFiles(_temp.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray());

        // A write killed before its rename leaves a half-written temp file behind.
        File.WriteAllText(_temp.File(PreferenceFile.FileName + ".tmp-deadbeef"), "{\"ints\":{\"n\":99");
        var q = new PreferenceFile(_temp.Path);
        // Had the leftover been read, n would be 99 or the file would count as damaged.
        Assert.Equal(19, q.GetInt("n"));
        Assert.Empty(Backups());
        Assert.DoesNotContain(DebugLog.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
        // The first instance is still alive here, so several instances within one process can
        // write to the same folder.
        q.SetInt("n", 20);
        Assert.Equal(20, new PreferenceFile(_temp.Path).GetInt("n"));
    }

    [Fact]
    public void The_file_is_readable_json_with_the_documented_shape()
    {
        var p = new PreferenceFile(_temp.Path);
        p.SetInt("i", 1);
        p.SetFloat("f", 0.5f);
        p.SetString("s", "x");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(PrefsPath));
        Assert.Equal(1, doc.RootElement.GetProperty("ints").GetProperty("i").GetInt32());
        // Floats are kept as JSON strings; JSON numbers have no form for NaN or the infinities.
        Assert.Equal("0.5", doc.RootElement.GetProperty("floats").GetProperty("f").GetString());
        Assert.Equal("x", doc.RootElement.GetProperty("strings").GetProperty("s").GetString());
    }

    /// <summary>
    /// Content that cannot be read as a JSON object is lost as a whole, unlike a single wrong
    /// value, which costs just its own key. An empty file counts as damaged, not as a new save.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"a\":1")] // Cut short.
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")] // Wrong shape: not an object.
    [InlineData("")]
    public void A_damaged_file_is_set_aside_logged_and_play_goes_on(string content)
    {
        File.WriteAllText(PrefsPath, content);
        AssertSetAsideAndRecovers(Encoding.UTF8.GetBytes(content));
    }

    /// <summary>
    /// &lt;I&gt;, &lt;F&gt; and &lt;S&gt; mark where good values go, on either side of the bad one,
    /// so reading must carry on after it. 10.5 is not rounded, and 99999999999 is refused for
    /// exceeding 2147483647. Of two equal keys the earlier stays. A "floats" section that is a list
    /// does not spoil a later proper one. The last row hides an escape code and a line break in a
    /// key, which must be logged in escaped form.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{<I>,\"a\":\"one\"},\"floats\":{<F>},\"strings\":{<S>}}", "\"a\" in \"ints\" holds \"one\", not a 32-bit integer")]
    [InlineData("{\"ints\":{<I>,\"a\":10.5},\"floats\":{<F>},\"strings\":{<S>}}", "\"a\" in \"ints\" holds 10.5, not a 32-bit integer")]
    [InlineData("{\"ints\":{\"a\":99999999999,<I>},\"floats\":{<F>},\"strings\":{<S>}}", "\"a\" in \"ints\" holds 99999999999, not a 32-bit integer")]
    [InlineData("{\"ints\":{<I>},\"floats\":{\"a\":\"abc\",<F>},\"strings\":{<S>}}", "\"a\" in \"floats\" holds \"abc\", not a float")]
    [InlineData("{\"ints\":{<I>},\"floats\":{<F>},\"strings\":{\"a\":{\"lang\":\"en\"},<S>}}", "\"a\" in \"strings\" holds an object, not a string")]
    [InlineData("{\"ints\":{<I>},\"floats\":{<F>},\"strings\":{<S>,\"a\":DEEP}}", "\"a\" in \"strings\" holds a list, not a string")]
    [InlineData("{\"strings\":{\"a\":\"x\",<S>},\"ints\":{<I>,\"a\":1},\"floats\":{<F>}}", "\"a\" appears twice; the later one in \"ints\" is left out")]
    [InlineData("{\"floats\":[1],\"ints\":{<I>},\"floats\":{<F>},\"strings\":{<S>}}", "\"floats\" is not a JSON object, so its values are left out")]
    [InlineData("{\"ints\":{<I>,\"a\\u001b[2J\\nforged\":true},\"floats\":{<F>},\"strings\":{<S>}}", "\"a\\u001b[2J\\u000aforged\" in \"ints\" holds true")]
    public void A_wrong_value_reads_as_its_default_alone_and_every_other_key_is_kept(string template, string line)
    {
        // The player's progress beside the one damaged value.
        var content = template
            .Replace("<I>", "\"unlockLevel\":9,\"totalCoins_Earned\":1200", StringComparison.Ordinal)
            .Replace("<F>", "\"savedVolume\":\"0.25\"", StringComparison.Ordinal)
            .Replace("<S>", "\"TextLanguage\":\"zh-Hans\"", StringComparison.Ordinal)
            .Replace("DEEP", new string('[', 5000) + new string(']', 5000), StringComparison.Ordinal);
        // DEEP becomes 5000 nested lists, far past the depth of 64 that System.Text.Json reads by
        // default, yet the neighbouring keys must survive it.
        File.WriteAllText(PrefsPath, content);

        var p = new PreferenceFile(_temp.Path);

        Assert.Equal(-1, p.GetInt("a", -1));
        // Neither read may find a value, even in the row where "a" is a valid string.
        Assert.Equal(-1f, p.GetFloat("a", -1f));
        Assert.Equal(9, p.GetInt("unlockLevel"));
        Assert.Equal(1200, p.GetInt("totalCoins_Earned"));
        Assert.Equal(0.25f, p.GetFloat("savedVolume"));
        Assert.Equal("zh-Hans", p.GetString("TextLanguage"));
        var logged = Assert.Single(DebugLog.Lines, l => l.Contains("reads as its default", StringComparison.Ordinal));
        Assert.Contains(line, logged, StringComparison.Ordinal);
        // A raw escape character could steer a terminal that shows the log.
        Assert.DoesNotContain('\u001b', logged);
        // The backup holds the original text unchanged, so the damaged value can still be
        // recovered by hand.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Backups())));

        // This write saves the values that were rescued in memory; the next instance must find
        // them next to the new one.
        p.SetInt("Selected_level", 3);
        var q = new PreferenceFile(_temp.Path);
        Assert.Equal(9, q.GetInt("unlockLevel"));
        Assert.Equal("zh-Hans", q.GetString("TextLanguage"));
    }

    [Fact]
    public void A_second_copy_on_the_same_save_says_so_and_never_writes_over_the_first()
    {
        // The first copy (another process here) saved its progress and holds the lock, as a running game does.
        File.WriteAllText(PrefsPath, "{\"ints\":{\"unlockLevel\":5}}");
        var saved = File.ReadAllBytes(PrefsPath);
        // A bare stream holds the lock, because another PreferenceFile in this process would be
        // allowed to write, as other tests here do.
        using (new FileStream(_temp.File(PreferenceFile.FileName + ".lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            var second = new PreferenceFile(_temp.Path);
            // Without the lock the store still loads the file but must not save.
            Assert.False(second.OwnsSave);
            Assert.False(second.IsPersisting);
            Assert.Equal(5, second.GetInt("unlockLevel")); // It reads the progress...
            second.SetInt("unlockLevel", 2);              // ...plays on in memory...
            Assert.Equal(2, second.GetInt("unlockLevel"));
            Assert.Equal(saved, File.ReadAllBytes(PrefsPath)); // ...and never rolls it back.
            Assert.Single(DebugLog.Lines, l => l.Contains("another copy of the game is using", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The reason passed in appears word for word in the log, and the write after it adds no second
    /// line.
    /// </summary>
    [Fact]
    public void A_store_without_a_folder_keeps_values_in_memory_and_says_so_once()
    {
        var p = PreferenceFile.WithoutFolder("neither HOME nor XDG_DATA_HOME is set");
        p.SetInt("unlockLevel", 3);
        Assert.Equal(3, p.GetInt("unlockLevel"));
        Assert.False(p.IsPersisting);
        Assert.Equal(string.Empty, p.Folder);
        Assert.Equal(["PrefStore: neither HOME nor XDG_DATA_HOME is set; the game runs without saving."], DebugLog.Lines);
    }

    [Fact]
    public void Binary_garbage_is_set_aside()
    {
        var garbage = new byte[512];
        // The fixed seed gives the same bytes on each run of a given runtime.
        new Random(7).NextBytes(garbage);
        // 0xFF and 0xFE never occur in UTF-8, so the content cannot pass as JSON text.
        garbage[0] = 0xFF;
        garbage[1] = 0xFE;
        File.WriteAllBytes(PrefsPath, garbage);
        AssertSetAsideAndRecovers(garbage);
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_set_aside()
    {
        // A folder cannot be opened as a file, not even by root, so this covers an unreadable path
        // for every user.
        Directory.CreateDirectory(PrefsPath);
        var p = new PreferenceFile(_temp.Path);
        Assert.Contains(DebugLog.Lines, l => l.StartsWith("PrefStore:", StringComparison.Ordinal) && l.Contains("damaged", StringComparison.Ordinal));
        // Found by the GetDirectories half of Backups.
        Assert.Single(Backups());
        p.SetInt("a", 5);
        Assert.Equal(5, new PreferenceFile(_temp.Path).GetInt("a"));
    }

    [Fact]
    public void A_pipe_in_place_of_the_file_is_set_aside_without_being_opened()
    {
        if (!SpecialFile.MakeFifo(PrefsPath))
        {
            return; // No named pipes here.
        }

        // Reading the pipe would wait for an end that never comes.
        using var pipe = SpecialFile.HoldOpen(PrefsPath, "{\"ints\":{\"a\":7}}");
        var p = new PreferenceFile(_temp.Path);
        Assert.Single(Backups());
        // The pipe is given valid JSON with a = 7, so 0 shows that its content was not taken.
        Assert.Equal(0, p.GetInt("a"));
        var line = Assert.Single(DebugLog.Lines, l => l.StartsWith("PrefStore:", StringComparison.Ordinal));
        Assert.Contains("not a regular file", line, StringComparison.Ordinal);
        // A regular file can take the pipe's place once that has been moved away.
        p.SetInt("a", 3);
        Assert.Equal(3, new PreferenceFile(_temp.Path).GetInt("a"));
    }

    /// <summary>
    /// /dev/zero never ends, so a store that tried to read it whole would not come back. Where the
    /// device is missing the test ends without checking anything.
    /// </summary>
    [Fact]
    public void A_link_to_an_endless_device_is_set_aside_without_reading_it()
    {
        if (OperatingSystem.IsWindows() || !File.Exists("/dev/zero"))
        {
            return;
        }

        File.CreateSymbolicLink(PrefsPath, "/dev/zero");
        try
        {
            var p = new PreferenceFile(_temp.Path);
            Assert.Equal(0, p.GetInt("a"));
            Assert.Contains(DebugLog.Lines, l => l.StartsWith("PrefStore:", StringComparison.Ordinal) && l.Contains("not a regular file", StringComparison.Ordinal));
            // The link itself was moved, still pointing at the device; nothing was copied from it.
            Assert.Equal("/dev/zero", new FileInfo(Assert.Single(Backups())).LinkTarget);
            p.SetInt("a", 4);
            Assert.Equal(4, new PreferenceFile(_temp.Path).GetInt("a"));
        }
        finally
        {
            // Never leave a link to a device for the clean-up to change the mode of.
            foreach (var link in Backups().Append(PrefsPath).Where(f => new FileInfo(f).LinkTarget != null))
            {
                File.Delete(link);
            }
        }
    }

    [Fact]
    public void A_valid_file_over_the_size_limit_is_set_aside_unread()
    {
        // Valid JSON whose text alone fills the limit; the 20 bytes around it push the file over,
        // so size is the sole reason to refuse it.
        var big = "{\"strings\":{\"a\":\"" + new string('x', (int)PreferenceFile.MaxFileBytes) + "\"}}";
        File.WriteAllText(PrefsPath, big);
        AssertSetAsideAndRecovers(Encoding.UTF8.GetBytes(big));
        // The helper has already found exactly one line from the store, so this is that same line,
        // and it gives the cause.
        Assert.Contains(DebugLog.Lines, l => l.Contains("larger than", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(3, true)] // Minutes old: killed writes, removed.
    [InlineData(0, false)] // Just written: perhaps another copy of the game saving now, kept.
    public void Temp_files_of_interrupted_saves_are_removed_at_open_once_stale(int minutesOld, bool removed)
    {
        // Makes a good save first, which must come through the clean-up untouched.
        new PreferenceFile(_temp.Path).SetInt("n", 1);
        for (var i = 0; i < 5; i++)
        {
            var temp = _temp.File(PreferenceFile.FileName + ".tmp-" + i);
            File.WriteAllText(temp, "{\"ints\":{\"n\":");
            // With minutesOld 3 the files are 3, 6, 9, 12 and 15 minutes old; with 0 all five are
            // new. The age is read from the last write time, so it must be set after the text is
            // written.
            File.SetLastWriteTimeUtc(temp, DateTime.UtcNow.AddMinutes(-minutesOld * (i + 1)));
        }

        var p = new PreferenceFile(_temp.Path);
        Assert.Equal(1, p.GetInt("n"));
        var temps = Directory.GetFiles(_temp.Path, PreferenceFile.FileName + ".tmp-*");
        Assert.Equal(removed ? 0 : 5, temps.Length);
        // The log line must appear exactly when files were removed, with their number in it.
        Assert.Equal(removed, DebugLog.Contains("PrefStore: removed 5 temp file(s) left by interrupted saves."));
    }

    [Fact]
    public void An_unreadable_file_is_set_aside()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // Unix permissions only.
        }

        File.WriteAllText(PrefsPath, "{\"ints\":{\"a\":1}}");
        // Takes away every right to the file but none to the folder. Renaming needs rights on the
        // folder, so the file can still be moved aside.
        File.SetUnixFileMode(PrefsPath, UnixFileMode.None);
        if (CanRead(PrefsPath))
        {
            // Running as root: permissions do not stop reading, so there is nothing to show here
            // (the folder-in-the-way test above covers an unreadable path for root too).
            return;
        }

        var p = new PreferenceFile(_temp.Path);
        // The file holds a = 1, so 0 shows that it was not read.
        Assert.Equal(0, p.GetInt("a"));
        Assert.Contains(DebugLog.Lines, l => l.StartsWith("PrefStore:", StringComparison.Ordinal) && l.Contains("damaged", StringComparison.Ordinal));
        Assert.Single(Backups());
        p.SetInt("a", 2);
        Assert.Equal(2, new PreferenceFile(_temp.Path).GetInt("a"));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_keeps_values_in_memory_without_throwing()
    {
        var blocker = _temp.File("a-file");
        File.WriteAllText(blocker, "in the way");
        // A path below a regular file can never become a folder, and this holds for root too, whom
        // permissions would not stop.
        var folder = Path.Combine(blocker, "hearthside");

        var p = new PreferenceFile(folder);
        p.SetInt("a", 1);
        p.SetFloat("b", 2f);
        p.SetString("c", "three");
        p.DeleteKey("b");
        p.DeleteAll();
        // Set once more after DeleteAll, so the read below proves that changes keep working in
        // memory after failed saves.
        p.SetInt("a", 4);

        Assert.Equal(4, p.GetInt("a"));
        Assert.False(p.IsPersisting);
        // Six changes were made above, each of which tries to save and fails.
        var lines = DebugLog.Lines.Where(l => l.StartsWith("PrefStore: cannot save", StringComparison.Ordinal)).ToList();
        Assert.Single(lines); // One line when saving starts failing, not one per write.
        Assert.Contains("kept in memory", lines[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Reading and writing fail separately: the existing value still loads, while a change cannot
    /// be saved.
    /// </summary>
    [Fact]
    public void A_read_only_folder_keeps_values_in_memory_and_says_so()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // Unix permissions only.
        }

        File.WriteAllText(PrefsPath, "{\"ints\":{\"a\":1}}");
        // Without the write right no file can be created or renamed in the folder, but those in it
        // can still be opened.
        File.SetUnixFileMode(_temp.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            // Asks the system by trying it, since the mode bits alone do not show what root may
            // do.
            if (CanCreate(_temp.Path))
            {
                return; // Root ignores folder permissions; covered by the test above.
            }

            var p = new PreferenceFile(_temp.Path);
            Assert.Equal(1, p.GetInt("a"));
            p.SetInt("a", 2);
            Assert.Equal(2, p.GetInt("a"));
            Assert.Contains(DebugLog.Lines, l => l.StartsWith("PrefStore: cannot save", StringComparison.Ordinal));
        }
        finally
        {
            // Gives the write right back even after a failed assert, or Dispose could not empty
            // the folder.
            File.SetUnixFileMode(_temp.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// The blocking file stands at the very path the store wants as its folder. Once it is gone,
    /// the next write has to create the folder without a new instance being made.
    /// </summary>
    [Fact]
    public void Saving_works_again_once_the_folder_can_be_created()
    {
        var blocker = _temp.File("later");
        File.WriteAllText(blocker, "in the way");
        var p = new PreferenceFile(blocker);
        p.SetInt("a", 1);
        Assert.False(p.IsPersisting);

        File.Delete(blocker);
        // One write saves the whole set of values, so "a" from the failed save goes along with
        // "b".
        p.SetInt("b", 2);
        Assert.True(p.IsPersisting);
        var q = new PreferenceFile(blocker);
        Assert.Equal(1, q.GetInt("a")); // Values kept in memory reach disk with the next write.
        Assert.Equal(2, q.GetInt("b"));
    }

    [Fact]
    public void Keys_and_strings_with_any_text_round_trip()
    {
        var p = new PreferenceFile(_temp.Path);
        p.SetString("键 with \"quotes\" and \\", "line1\r\nline2\t\u0001 ✓ 🎂");
        p.SetString("empty", string.Empty);
        // Half of a surrogate pair has no UTF-8 form, so it cannot reach disk as it is.
        p.SetString("lone surrogate", "a\ud800b");
        var q = new PreferenceFile(_temp.Path);
        Assert.Equal("line1\r\nline2\t\u0001 ✓ 🎂", q.GetString("键 with \"quotes\" and \\"));
        Assert.True(q.HasKey("empty"));
        // With "d" as default, an empty result proves that an empty string is stored as a value
        // and not treated as missing.
        Assert.Equal(string.Empty, q.GetString("empty", "d"));
        // The lone half comes back as U+FFFD, the replacement character, and the text around it is
        // kept.
        Assert.Equal("a\ufffdb", q.GetString("lone surrogate"));
    }

    /// <summary>
    /// Shared checks for a file that is damaged as a whole. The caller must have written the given
    /// bytes to PrefsPath and opened no store yet, because exactly one store line and one backup
    /// are expected.
    /// </summary>
    private void AssertSetAsideAndRecovers(byte[] original)
    {
        var p = new PreferenceFile(_temp.Path);

        Assert.False(p.HasKey("a"));
        Assert.Equal(0, p.GetInt("a"));
        var line = Assert.Single(DebugLog.Lines, l => l.StartsWith("PrefStore:", StringComparison.Ordinal));
        Assert.Contains("damaged", line, StringComparison.Ordinal);
        Assert.Contains("moved aside", line, StringComparison.Ordinal);
        var backup = Assert.Single(Backups());
        Assert.Equal(original, File.ReadAllBytes(backup));
        // The file was moved, not copied, and opening alone does not write a new one.
        Assert.False(File.Exists(PrefsPath));

        p.SetInt("a", 9);
        var q = new PreferenceFile(_temp.Path);
        Assert.Equal(9, q.GetInt("a"));
        // Opening the new, healthy file must not set anything aside again.
        Assert.Single(Backups());
    }

    /// <summary>
    /// Tries a real read, because root can read a file whose mode forbids it. Errors other than
    /// denied access are passed on and fail the test.
    /// </summary>
    private static bool CanRead(string path)
    {
        try
        {
            File.ReadAllBytes(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Creates a probe file and deletes it at once, so a folder that turns out to be writable is
    /// left as it was.
    /// </summary>
    private static bool CanCreate(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "x");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
