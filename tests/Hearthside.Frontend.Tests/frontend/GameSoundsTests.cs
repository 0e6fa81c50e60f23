/*
 * Checks the game's sound clips by their samples rather than by ear: length, peak, loudness and,
 * for the music, the loop ends. The theory takes names and length limits from Clips and looks the
 * clips up in the set that AllClips gathers from a default SoundManager_Script.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Frontend.Audio;

namespace Hearthside.Frontend.Tests.Frontend;

public sealed class GameSoundsTests
{
    /// <summary>
    /// Each row holds a clip name and its shortest and longest length in seconds. The name must
    /// equal the clip's own Name, because Single throws when there is no match or more than one.
    /// </summary>
    public static TheoryData<string, float, float> Clips => new()
    {
        { "mmSound", 6f, 20f },
        { "gpSound", 6f, 20f },
        { "buttonClick", 0.03f, 0.2f },
        { "levelFail", 0.8f, 3f },
        { "levelComplete", 0.8f, 3f },
        { "checkPoint", 0.2f, 1f },
        { "catSound", 0.3f, 2f },
        { "busSound", 0.8f, 3f },
        { "cutScene2", 0.8f, 3f },
        { "WhereMyKeys", 0.8f, 3f },
        { "party", 0.8f, 3f },
        { "girlStudy", 0.8f, 3f },
        { "boyStudy", 0.8f, 3f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipIsAudibleUnclippedAndOfAFittingLength(string name, float minSeconds, float maxSeconds)
    {
        var clip = AllClips().Single(c => c.Name == name);
        var peak = clip.Samples.Max(MathF.Abs);
        // The root mean square measures the loudness of the whole clip, so one loud sample in a
        // silent clip passes the peak check but not this one.
        var rms = MathF.Sqrt(clip.Samples.Average(s => s * s));

        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.InRange(peak, 0.3f, 0.95f);
        Assert.True(rms > 0.01f, $"{name} is nearly silent (rms {rms})");
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
    }

    [Fact]
    public void MusicSitsUnderTheEffectsAndTheTwoTunesDiffer()
    {
        var menu = GameSounds.MenuMusic();
        var play = GameSounds.GameplayMusic();

        Assert.True(menu.Samples.Max(MathF.Abs) < GameSounds.LevelComplete().Samples.Max(MathF.Abs));
        Assert.NotEqual(menu.Length, play.Length);
        // A loop starts and ends quietly, so it joins without a click.
        Assert.True(MathF.Abs(play.Samples[^1]) < 0.05f && MathF.Abs(play.Samples[0]) < 0.05f);
    }

    /// <summary>
    /// Starts a fresh headless run before creating the manager, and does so again for each row of
    /// the theory. A field left null would make the name lookup in the caller throw.
    /// </summary>
    private static IEnumerable<AudioClip> AllClips()
    {
        GameRun.Reset();
        HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        var sm = SoundManager_Script.CreateDefault();
        return new[]
        {
            sm.mmSound, sm.gpSound, sm.buttonClick, sm.levelFail, sm.levelComplete, sm.checkPoint, sm.catSound,
            sm.busSound, sm.cutScene2, sm.WhereMyKeys, sm.party, sm.girlStudy, sm.boyStudy,
        }.Select(c => c!);
    }
}
