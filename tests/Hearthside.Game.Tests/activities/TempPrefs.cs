namespace Hearthside.Game.Tests.Activities;

/// <summary>A preference store in a fresh temporary folder.</summary>
internal static class TempPrefs
{
    public static void Open() => PrefStore.Open(Directory.CreateTempSubdirectory("hearthside-test-").FullName);
}
