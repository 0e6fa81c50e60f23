namespace Hearthside.Game.Frontend.Audio;

/// <summary>The game's music and effects, composed in code. Music peaks lower than the effects so it sits under them.</summary>
public static class GameSounds
{
    private const float MusicPeak = 0.45f;
    private const float EffectPeak = 0.8f;

    /// <summary>Menu theme: a bouncy C-major tune over a walking bass and broken chords; over a minute before it repeats.</summary>
    public static AudioClip MenuMusic() => ThemeLibrary.Get(Themes.Menu, "mmSound", MusicPeak);

    /// <summary>Town theme, the one a level starts with outdoors: a light marimba tune in G with soft drums.</summary>
    public static AudioClip GameplayMusic() => ThemeLibrary.Get(Themes.Town, "gpSound", MusicPeak);

    /// <summary>Indoors: a slower (80 bpm), breathy tune over held chords, no drums.</summary>
    public static AudioClip IndoorMusic() => ThemeLibrary.Get(Themes.Indoors, "indoorSound", MusicPeak);

    /// <summary>Calm: sparse bells over a pad, for a mini-game screen that wants thought.</summary>
    public static AudioClip CalmMusic() => ThemeLibrary.Get(Themes.Calm, "calmSound", MusicPeak);

    /// <summary>Busy: fast, in A minor, driving bass and drums, for the last minute of the countdown.</summary>
    public static AudioClip BusyMusic() => ThemeLibrary.Get(Themes.Busy, "busySound", MusicPeak);

    public static AudioClip ButtonClick() =>
        new ToneSynth(0.07f).Note(0, 0.06f, 1800f, 0.6f, Timbre.Pluck).Noise(0, 0.02f, 0.2f, 0.5f).ToClip("buttonClick", 0.55f);

    /// <summary>Rising arpeggio ending on a held chord.</summary>
    public static AudioClip LevelComplete()
    {
        var s = new ToneSynth(1.8f);
        s.Melody(0, 0.12f, [72, 76, 79, 84], 0.5f, Timbre.Bell, 1.2f);
        foreach (var n in new[] { 72, 76, 79, 84 })
        {
            s.Note(0.5f, 1.2f, ToneSynth.Midi(n), 0.25f, Timbre.Bell);
        }

        return s.ToClip("levelComplete", EffectPeak);
    }

    /// <summary>Falling, slightly sad phrase: descending minor notes with a drooping last note.</summary>
    public static AudioClip LevelFail()
    {
        var s = new ToneSynth(1.6f);
        s.Melody(0, 0.22f, [67, 65, 63], 0.5f, Timbre.Bell, 1f);
        s.Note(0.66f, 0.85f, ToneSynth.Midi(60), 0.5f, Timbre.Voice, ToneSynth.Midi(58));
        s.Note(0.66f, 0.85f, ToneSynth.Midi(48), 0.3f, Timbre.Bass);
        return s.ToClip("levelFail", EffectPeak);
    }

    public static AudioClip CheckPoint() =>
        new ToneSynth(0.5f).Note(0, 0.35f, ToneSynth.Midi(84), 0.5f).Note(0.08f, 0.4f, ToneSynth.Midi(91), 0.4f).ToClip("checkPoint", 0.7f);

    /// <summary>A "meow": a voice that glides up then down.</summary>
    public static AudioClip Cat() =>
        new ToneSynth(0.7f)
            .Note(0, 0.3f, 520f, 0.5f, Timbre.Voice, 820f)
            .Note(0.28f, 0.35f, 820f, 0.5f, Timbre.Voice, 480f)
            .ToClip("catSound", EffectPeak);

    /// <summary>The school bus: a low engine rumble and a two-tone horn.</summary>
    public static AudioClip Bus() =>
        new ToneSynth(1.8f)
            .Noise(0, 1.8f, 0.5f, 0.05f, 3)
            .Note(0, 1.8f, 55f, 0.3f, Timbre.Pad)
            .Note(0.9f, 0.35f, 330f, 0.35f, Timbre.Voice)
            .Note(0.9f, 0.35f, 415f, 0.25f, Timbre.Voice)
            .ToClip("busSound", 0.7f);

    /// <summary>Level 1, second cut-scene: a doorbell-like ding-dong and a happy "hello" phrase.</summary>
    public static AudioClip CutScene2() =>
        new ToneSynth(1.8f)
            .Note(0, 0.6f, ToneSynth.Midi(76), 0.5f)
            .Note(0.45f, 0.9f, ToneSynth.Midi(72), 0.5f)
            .Melody(1.0f, 0.16f, [67, 72, 76, 79], 0.35f, Timbre.Voice)
            .ToClip("cutScene2", EffectPeak);

    /// <summary>"Where are my keys?": a questioning voice phrase and a jingle of keys.</summary>
    public static AudioClip WhereMyKeys() =>
        new ToneSynth(1.6f)
            .Melody(0, 0.18f, [60, 62, 64, 0, 67], 0.45f, Timbre.Voice)
            .Note(0.72f, 0.4f, 392f, 0.45f, Timbre.Voice, 520f)
            .Noise(1.15f, 0.3f, 0.2f, 0.8f, 11)
            .Note(1.15f, 0.3f, 2600f, 0.12f, Timbre.Pluck)
            .Note(1.25f, 0.3f, 3100f, 0.1f, Timbre.Pluck)
            .ToClip("WhereMyKeys", EffectPeak);

    /// <summary>Party: party-horn glides, claps and a cheerful run.</summary>
    public static AudioClip Party()
    {
        var s = new ToneSynth(2.4f);
        s.Note(0, 0.4f, 400f, 0.4f, Timbre.Voice, 700f);
        for (var i = 0; i < 6; i++)
        {
            s.Noise(0.5f + (i * 0.25f), 0.06f, 0.4f, 0.6f, 20 + i);
        }

        s.Melody(0.5f, 0.125f, [72, 74, 76, 77, 79, 81, 83, 84, 79, 84, 0, 88], 0.3f, Timbre.Bell);
        return s.ToClip("party", EffectPeak);
    }

    /// <summary>The girl studying: a light, higher hum of thinking.</summary>
    public static AudioClip GirlStudy() =>
        new ToneSynth(1.6f).Melody(0, 0.2f, [76, 79, 77, 76, 74, 0, 79, 84], 0.4f, Timbre.Voice).ToClip("girlStudy", EffectPeak);

    /// <summary>The boy studying: a lower, slower "hmm … aha!".</summary>
    public static AudioClip BoyStudy() =>
        new ToneSynth(1.8f)
            .Note(0, 0.7f, ToneSynth.Midi(57), 0.45f, Timbre.Voice, ToneSynth.Midi(55))
            .Melody(0.9f, 0.15f, [60, 64, 67, 72], 0.4f, Timbre.Voice)
            .ToClip("boyStudy", EffectPeak);
}
