/*
 * Measures the game's sounds as raw samples, so a silent, overdriven or wrongly long clip fails
 * without anyone listening. The clip theory looks its name up in one list that AllClips gathers
 * from a default sound manager and from the sound factories, while the theme theory composes its
 * piece straight from the style. AllClips resets the run and starts a headless scene before it
 * creates the manager, so every clip case builds the whole list again.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Frontend.Audio;

namespace Hearthside.Frontend.Tests.Frontend;

public sealed class GameSoundsTests
{
    /// <summary>
    /// Name, then shortest and longest length in seconds. The name is the clip's own Name and must
    /// fit exactly one clip, because the lookup uses Single.
    /// </summary>
    public static TheoryData<string, float, float> Clips => new()
    {
        { "mmSound", 60f, 120f },
        { "gpSound", 60f, 120f },
        { "indoorSound", 60f, 120f },
        { "calmSound", 60f, 120f },
        { "busySound", 60f, 120f },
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
        { "door", 0.3f, 1f },
        { "pickUp", 0.1f, 0.5f },
        { "drop", 0.1f, 0.5f },
        { "stepDone", 0.3f, 1f },
        { "engineLoop", 0.5f, 3f },
        { "stepGrass0", 0.05f, 0.3f },
        { "stepPavement0", 0.05f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClipIsAudibleUnclippedAndOfAFittingLength(string name, float minSeconds, float maxSeconds)
    {
        var clip = AllClips().Single(c => c.Name == name);
        var peak = clip.Samples.Max(MathF.Abs);
        // The root mean square catches what the peak cannot: one sample of 0.5 among 10000 silent
        // ones has a good peak but an rms of only 0.005.
        var rms = MathF.Sqrt(clip.Samples.Average(s => s * s));

        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.InRange(peak, 0.3f, 0.95f);
        Assert.True(rms > 0.01f, $"{name} is nearly silent (rms {rms})");
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
    }

    public static TheoryData<string> Themes => new() { "menu", "town", "indoors", "calm", "busy" };

    [Theory]
    [MemberData(nameof(Themes))]
    public void AThemeSitsUnderTheEffectsJoinsItsLoopAndDoesNotRepeatAnySectionOfItsFirstMinute(string name)
    {
        // Written out in full because the Themes property above hides the class of that name.
        var style = Hearthside.Game.Frontend.Audio.Themes.All.Single(t => t.Name == name);
        var clip = MusicComposer.Compose(style, name, 0.45f);

        Assert.True(clip.Samples.Max(MathF.Abs) < GameSounds.LevelComplete().Samples.Max(MathF.Abs));
        // Notes ringing past the end carry on at the start, so the loop joins without a click.
        Assert.True(MathF.Abs(clip.Samples[^1] - clip.Samples[0]) < 0.05f);

        // Every eight-bar section heard within the first minute differs from every other one.
        var section = (int)(style.BarSeconds * MusicComposer.BarsPerSection * clip.SampleRate);
        // Rounded up, so a section that has only begun at 60 s counts too: sections of 16 s give
        // 3.75, hence 4, unless the form is shorter.
        var within = Math.Min(style.Form.Length, (int)Math.Ceiling(60f * clip.SampleRate / section));
        for (var a = 0; a < within; a++)
        {
            for (var b = a + 1; b < within; b++)
            {
                var difference = 0f;
                for (var i = 0; i < section; i += 7)
                {
                    difference += MathF.Abs(clip.Samples[(a * section) + i] - clip.Samples[(b * section) + i]);
                }

                // Every seventh sample was compared, so the sum is divided by section / 7 to give
                // a mean difference per sample.
                Assert.True(difference / (section / 7) > 0.005f, $"{name}: sections {a} and {b} are the same");
            }
        }
    }

    [Fact]
    public void TheFiveThemesAreFiveDifferentPieces()
    {
        var clips = new[] { GameSounds.MenuMusic(), GameSounds.GameplayMusic(), GameSounds.IndoorMusic(), GameSounds.CalmMusic(), GameSounds.BusyMusic() };

        Assert.Equal(5, clips.Select(c => c.Length).Distinct().Count());
        Assert.Equal(5, clips.Select(c => c.Name).Distinct().Count());
        // The second call must hand back the same clip object, not compose the piece again.
        Assert.Same(GameSounds.IndoorMusic(), GameSounds.IndoorMusic());
    }

    private static IEnumerable<AudioClip> AllClips()
    {
        GameRun.Reset();
        HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        var sm = SoundManager_Script.CreateDefault();
        return new[]
        {
            sm.mmSound, sm.gpSound, sm.buttonClick, sm.levelFail, sm.levelComplete, sm.checkPoint, sm.catSound,
            sm.busSound, sm.cutScene2, sm.WhereMyKeys, sm.party, sm.girlStudy, sm.boyStudy,
            GameSounds.IndoorMusic(), GameSounds.CalmMusic(), GameSounds.BusyMusic(),
            sm.doorSound, sm.pickUpSound, sm.dropSound, sm.stepDoneSound, EffectSounds.EngineLoop(),
            EffectSounds.StepsOnGrass()[0], EffectSounds.StepsOnPavement()[0],
        }.Select(c => c!);
    }
}
