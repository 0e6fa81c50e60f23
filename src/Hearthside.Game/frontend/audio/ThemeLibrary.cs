using System.Collections.Concurrent;

namespace Hearthside.Game.Frontend.Audio;

/// <summary>
/// Each theme is written once per process and shared: a minute of music takes a moment to compose, and
/// every scene load makes a fresh sound manager.
/// </summary>
public static class ThemeLibrary
{
    [ProcessWide("finished themes never change; every run of the process plays the same music")]
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new();

    public static AudioClip Get(ThemeStyle style, string clipName, float peak) =>
        Clips.GetOrAdd(clipName, _ => new Lazy<AudioClip>(() => MusicComposer.Compose(style, clipName, peak))).Value;

    /// <summary>Starts writing the themes on a worker so the first switch to one does not wait.</summary>
    public static void Prepare(IEnumerable<Func<AudioClip>> themes)
    {
        var list = themes.ToList();
        _ = Task.Run(() =>
        {
            foreach (var theme in list)
            {
                theme();
            }
        });
    }
}
