namespace Hearthside.Game.Frontend.Audio;

/// <summary>The game's music and effects, composed in code. Music peaks lower than the effects so it sits under them.</summary>
public static class GameSounds
{
    private const float MusicPeak = 0.45f;
    private const float EffectPeak = 0.8f;

    /// <summary>Menu tune: a bouncy C-major melody over a walking bass, 8 bars at 120 bpm; loops cleanly.</summary>
    public static AudioClip MenuMusic()
    {
        const float beat = 0.25f;
        int[] melody =
        [
            72, 76, 79, 76, 77, 76, 74, 0, 72, 74, 76, 79, 81, 79, 76, 0,
            77, 81, 84, 81, 79, 77, 76, 74, 72, 76, 74, 71, 72, 0, 0, 0,
        ];
        int[] bass = [48, 55, 52, 55, 53, 57, 55, 59, 48, 55, 53, 57, 55, 50, 48, 43];
        var s = new ToneSynth(melody.Length * beat * 2);
        s.Melody(0, beat, melody, 0.35f, Timbre.Bell, 0.85f);
        s.Melody(melody.Length * beat, beat, melody, 0.3f, Timbre.Bell, 0.85f);
        s.Melody(0, beat * 2, bass, 0.4f, Timbre.Bass, 0.8f);
        s.Melody(melody.Length * beat, beat * 2, bass, 0.4f, Timbre.Bass, 0.8f);
        return s.ToClip("mmSound", MusicPeak);
    }

    /// <summary>Gameplay loop: a lighter plucked melody in F over a soft pad and bass, slower and calmer than the menu.</summary>
    public static AudioClip GameplayMusic()
    {
        const float beat = 0.3f;
        int[] melody =
        [
            65, 0, 69, 72, 70, 69, 67, 0, 65, 67, 69, 0, 67, 65, 64, 0,
            62, 0, 65, 69, 67, 65, 64, 62, 60, 64, 67, 0, 65, 0, 0, 0,
        ];
        int[] bass = [41, 41, 45, 45, 46, 46, 48, 48, 38, 38, 41, 41, 36, 36, 41, 41];
        int[] pad = [57, 57, 58, 60, 53, 53, 55, 57];
        var s = new ToneSynth(melody.Length * beat);
        s.Melody(0, beat, melody, 0.3f, Timbre.Pluck, 0.95f);
        s.Melody(0, beat * 2, bass, 0.35f, Timbre.Bass, 0.9f);
        s.Melody(0, beat * 4, pad, 0.1f, Timbre.Pad, 0.98f);
        return s.ToClip("gpSound", MusicPeak);
    }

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
