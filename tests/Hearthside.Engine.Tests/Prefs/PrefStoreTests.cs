/*
 * Tests the static PrefStore, which passes reads and writes to a PreferenceFile in the folder
 * opened last. The constructor opens a temp folder before each test, and Dispose drops the store
 * again. Tests that call Forget make the next access choose the default folder from XDG_DATA_HOME
 * and HOME. Where a value must be proven to be on disk, the folder is opened again or read through
 * a new PreferenceFile.
 */
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Prefs;
using Hearthside.TestSupport;

namespace Hearthside.Engine.Tests.Prefs;

public sealed class PrefStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();

    /// <summary>
    /// xUnit builds a new instance per test, so each starts with an empty log and a folder of its
    /// own.
    /// </summary>
    public PrefStoreTests()
    {
        DebugLog.Reset();
        PrefStore.Open(_temp.Path);
    }

    public void Dispose()
    {
        // The static store lets go of the folder before the folder is disposed.
        PrefStore.Forget();
        _temp.Dispose();
    }

    [Fact]
    public void The_facade_reads_and_writes_the_opened_folder()
    {
        Assert.Equal(Path.GetFullPath(_temp.Path), PrefStore.DataFolder);
        PrefStore.SetInt("Total_Cash", 500);
        PrefStore.SetFloat("Volume", 0.7f);
        PrefStore.SetString("Name", "Mia");
        Assert.Equal(500, PrefStore.GetInt("Total_Cash"));
        Assert.Equal(0.7f, PrefStore.GetFloat("Volume"));
        Assert.Equal("Mia", PrefStore.GetString("Name"));
        Assert.True(PrefStore.HasKey("Name"));
        Assert.Equal(0f, PrefStore.GetFloat("Total_Cash")); // Wrong type gives the default.

        PrefStore.Open(_temp.Path); // Re-open from disk.
        Assert.Equal(500, PrefStore.GetInt("Total_Cash"));
        PrefStore.DeleteKey("Total_Cash");
        // The given default of -1 tells a missing key from a stored 0.
        Assert.Equal(-1, PrefStore.GetInt("Total_Cash", -1));
        PrefStore.DeleteAll();
        Assert.False(PrefStore.HasKey("Name"));
        // Reads around the facade, which shows that DeleteAll reached the file and not just
        // memory.
        Assert.False(new PreferenceFile(_temp.Path).HasKey("Name"));
    }

    [Fact]
    public void Opening_another_folder_switches_the_store()
    {
        PrefStore.SetInt("a", 1);
        using var other = new TempFolder();
        PrefStore.Open(other.Path);
        Assert.False(PrefStore.HasKey("a"));
        // Going back proves that the value stayed with its folder, and takes the store off the
        // other folder before that one is disposed.
        PrefStore.Open(_temp.Path);
        Assert.Equal(1, PrefStore.GetInt("a"));
    }

    [Fact]
    public void The_default_folder_follows_xdg_data_home()
    {
        // Environment variables belong to the whole process, so the old value is put back in the
        // finally block even when an assert fails.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", _temp.Path);
            Assert.Equal(Path.Combine(_temp.Path, "hearthside"), PrefStore.DefaultDataFolder());

            // First access without Open opens the default folder.
            PrefStore.Forget();
            PrefStore.SetInt("first", 1);
            Assert.Equal(Path.Combine(_temp.Path, "hearthside"), PrefStore.DataFolder);
            Assert.True(File.Exists(Path.Combine(_temp.Path, "hearthside", PreferenceFile.FileName)));

            // A relative XDG_DATA_HOME is ignored, as the XDG rules say.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/path");
            Assert.EndsWith(Path.Combine(".local", "share", "hearthside"), PrefStore.DefaultDataFolder(), StringComparison.Ordinal);
            // Null removes the variable, which must lead to the same folder under the home as a
            // relative value.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.EndsWith(Path.Combine(".local", "share", "hearthside"), PrefStore.DefaultDataFolder(), StringComparison.Ordinal);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }

    /// <summary>
    /// Unset and empty HOME count as the same case. A path that does not exist is named in the
    /// reason, and a relative one is reported in the same way.
    /// </summary>
    [Theory]
    [InlineData(null, "neither HOME nor XDG_DATA_HOME is set")]
    [InlineData("", "neither HOME nor XDG_DATA_HOME is set")]
    [InlineData("/nonexistent/home/of/nobody", "the home folder /nonexistent/home/of/nobody does not exist")]
    [InlineData("relative/home", "the home folder relative/home does not exist")]
    public void Without_a_usable_home_nothing_is_saved_and_no_shared_folder_is_used(string? home, string reason)
    {
        var saved = (Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("HOME"));
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            // XDG_DATA_HOME is removed first, as it would otherwise decide the folder and HOME
            // would not matter.
            Environment.SetEnvironmentVariable("HOME", home);
            Assert.Null(PrefStore.DefaultDataFolder(out var why));
            Assert.Equal(reason, why);

            // Drops the store opened by the constructor, so SetInt below has to find a folder by
            // itself and fails to.
            PrefStore.Forget();
            DebugLog.Reset();
            PrefStore.SetInt("unlockLevel", 4);
            Assert.Equal(4, PrefStore.GetInt("unlockLevel"));
            Assert.False(PrefStore.Current.IsPersisting);
            Assert.Equal(string.Empty, PrefStore.DataFolder);
            // Comparing the whole log shows one line for several accesses, with the same reason
            // DefaultDataFolder gave.
            Assert.Equal([$"PrefStore: {reason}; the game runs without saving."], DebugLog.Lines);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved.Item1);
            Environment.SetEnvironmentVariable("HOME", saved.Item2);
        }
    }

    [Fact]
    public void A_damaged_file_under_the_facade_is_logged_and_play_goes_on()
    {
        // Written behind the store's back; the damage is noticed when the folder is opened again.
        File.WriteAllText(Path.Combine(_temp.Path, PreferenceFile.FileName), "{{{{");
        PrefStore.Open(_temp.Path);
        Assert.Equal(3, PrefStore.GetInt("Selected_level", 3));
        Assert.Contains(DebugLog.Lines, l => l.StartsWith("PrefStore:", StringComparison.Ordinal) && l.Contains("damaged", StringComparison.Ordinal));
        PrefStore.SetInt("Selected_level", 4);
        // A new instance finds the value on disk, so saving works again after the damage.
        Assert.Equal(4, new PreferenceFile(_temp.Path).GetInt("Selected_level"));
    }
}
