/*
 * Renders one ThemeStyle into an audio clip by placing bars of eight eighths into a shared
 * ToneSynth buffer. Compose walks the letters of the form; the first time a letter comes up
 * WriteTune makes its tune, and later returns start from that stored tune and pass through Vary.
 * The four Play methods then mix lead, bass, chords and drums at the section's start time, and
 * ToClip scales the sum last. Pitches stay scale degrees until Degree turns them into MIDI notes.
 * Randomness comes from generators seeded by the style, so adding or reordering a draw changes the
 * notes that follow.
 */
namespace Hearthside.Game.Frontend.Audio;

/// <summary>
/// Writes a looping theme from a <see cref="ThemeStyle"/>: each section is eight bars of a tune made from
/// its chords (phrases that answer each other and end on a chord tone), a bass line, the chords and
/// drums. A section that comes back is varied (other voice, other octave, a new answer phrase), so
/// nothing repeats before the whole form has played. The same style always writes the same music.
/// </summary>
public static class MusicComposer
{
    /// <summary>
    /// ThemeStyle.Seconds uses this to size the buffer, and the bar methods index chords up to it,
    /// so every section needs at least eight chords. WriteTune also names bars 3, 4, 5 and 7
    /// outright, so the phrase plan does not stretch with this number.
    /// </summary>
    public const int BarsPerSection = 8;

    /// <summary>
    /// Gains matter only in proportion to the other voices, because ToClip rescales the finished
    /// mix to the requested peak.
    /// </summary>
    private const float LeadGain = 0.3f;
    private const float BassGain = 0.3f;

    // Rhythms of a bar in eighths; the last two close a phrase.
    private static readonly int[][] Rhythms =
    [
        [2, 2, 2, 2], [3, 1, 2, 2], [2, 1, 1, 2, 2], [1, 1, 2, 1, 1, 2], [2, 2, 1, 1, 2], [4, 2, 2], [2, 2, 4],
    ];

    /// <summary>
    /// Each row adds up to eight eighths, as in Rhythms; a longer row would push notes into the
    /// next bar.
    /// </summary>
    private static readonly int[][] Cadences = [[2, 2, 4], [6, 2], [4, 4]];

    public static AudioClip Compose(ThemeStyle style, string clipName, float peak)
    {
        // Wrapping folds notes that run past the end back onto the opening, so the loop has no cut
        // at its seam.
        var synth = new ToneSynth(style.Seconds, wrap: true);
        var eighth = style.BarSeconds / 8f;
        var seen = new Dictionary<char, int>();
        var tunes = new Dictionary<char, List<TuneNote>>();
        for (var s = 0; s < style.Form.Length; s++)
        {
            var letter = style.Form[s];
            var section = (letter - 'A') % style.Sections.Length;
            var chords = style.Sections[section];
            var variation = seen.GetValueOrDefault(letter);
            seen[letter] = variation + 1;
            if (!tunes.TryGetValue(letter, out var tune))
            {
                // The seed leaves out the position in the form, so a section's basic tune does not
                // depend on where it first appears.
                tune = WriteTune(style, chords, new Random((style.Seed * 97) + section));
                tunes[letter] = tune;
            }

            // Here the position s is part of the seed, so two returns of the same letter draw
            // different changes.
            var varied = Vary(style, chords, tune, variation, new Random((style.Seed * 131) + (s * 17) + section));
            var start = s * BarsPerSection * style.BarSeconds;
            PlayTune(synth, style, varied, start, eighth, variation);
            PlayBass(synth, style, chords, start, eighth, variation);
            PlayChords(synth, style, chords, start, eighth, variation);
            PlayDrums(synth, style, start, eighth, s == style.Form.Length - 1);
        }

        return synth.ToClip(clipName, peak);
    }

    /// <summary>A scale degree (any octave) as a MIDI note of the style's key.</summary>
    internal static int Degree(ThemeStyle style, int degree)
    {
        // Floor, not integer division, keeps negative degrees in the right octave: with tonic 72
        // in major, degree -1 gives octave -1 and scale step 6, so 72 - 12 + 11 = 71.
        var octave = (int)Math.Floor(degree / 7.0);
        return style.Tonic + (12 * octave) + style.Scale[degree - (7 * octave)];
    }

    private static List<TuneNote> WriteTune(ThemeStyle style, int[] chords, Random rng)
    {
        var tune = new List<TuneNote>();
        var pos = 4;
        for (var bar = 0; bar < BarsPerSection; bar++)
        {
            // Bars 5 and 6 answer bars 1 and 2 with the same rhythm and shape over their own chords.
            if (bar is 4 or 5)
            {
                // A bar always has a first note, since rests fall only on odd slots. The shift
                // takes that note to the nearest tone of the new chord: if bar 0 opens on degree 4
                // and bar 4 has chord 5, the whole bar moves up by 1.
                var shift = NearestChordTone(chords[bar], tune.First(n => n.Bar == bar - 4).Degree) - tune.First(n => n.Bar == bar - 4).Degree;
                // The copy is needed because the loop adds to the list it reads from.
                foreach (var n in tune.Where(n => n.Bar == bar - 4).ToList())
                {
                    tune.Add(n with { Bar = bar, Degree = Math.Clamp(n.Degree + shift, -1, 10) });
                }

                // Bar 6 carries on from where the answer ended, not from the end of bar 3.
                pos = tune[^1].Degree;
                continue;
            }

            var closing = bar is 3 or 7;
            var rhythm = closing ? Cadences[rng.Next(Cadences.Length)] : Rhythms[rng.Next(Rhythms.Length)];
            var slot = 0;
            for (var i = 0; i < rhythm.Length; i++)
            {
                var last = i == rhythm.Length - 1;
                // Beats one and three, and the last note of a closing bar, land on a chord tone;
                // the notes between may step freely.
                if (slot == 0 || slot == 4 || (closing && last))
                {
                    pos = NearestChordTone(chords[bar], pos + rng.Next(-2, 3));
                }
                else
                {
                    // Half the draws move exactly one degree up or down; the rest move by -2 to 2,
                    // which can repeat the note.
                    pos += rng.Next(2) == 0 ? (rng.Next(2) * 2) - 1 : rng.Next(-2, 3);
                }

                if (bar == BarsPerSection - 1 && last)
                {
                    // The section ends on the tonic whatever its last chord: 5 and above goes to
                    // 7, 4 and below to 0.
                    pos = pos >= 5 ? 7 : 0;
                }

                pos = Math.Clamp(pos, -1, 10);
                // One in ten of these odd-slot notes is dropped. Position and slot still advance,
                // so the timing of later notes holds.
                var rest = !closing && slot % 2 == 1 && rng.Next(10) == 0;
                if (!rest)
                {
                    tune.Add(new TuneNote(bar, slot, rhythm[i], pos));
                }

                slot += rhythm[i];
            }
        }

        return tune;
    }

    /// <summary>
    /// Returns the stored tune itself on the first pass and builds new lists after that, so the
    /// tune kept in Compose is not altered between returns.
    /// </summary>
    private static List<TuneNote> Vary(ThemeStyle style, int[] chords, List<TuneNote> tune, int variation, Random rng)
    {
        if (variation == 0)
        {
            return tune;
        }

        var varied = new List<TuneNote>();
        foreach (var n in tune)
        {
            // The second time round the first phrase climbs an octave where it still sits well.
            var lift = variation % 2 == 1 && n.Bar < 4 && n.Degree + 7 <= 12 ? 7 : 0;
            // The lift is decided note by note: degree 5 rises to 12, while 6 stays put.
            varied.Add(n with { Degree = n.Degree + lift });
        }

        // Every later return writes a new answer phrase for bars 7 and 8.
        if (variation >= 2)
        {
            varied.RemoveAll(n => n.Bar >= 6);
            // A whole tune is written and only its last two bars kept, so the new ending still
            // grows out of a full line.
            var fresh = WriteTune(style, chords, rng).Where(n => n.Bar >= 6);
            varied.AddRange(fresh);
        }

        // Passing notes fill the longer steps.
        var filled = new List<TuneNote>();
        foreach (var n in varied)
        {
            // Splits notes on slots 2 and 6 one time in three: a length of 2 at slot 2 becomes 1
            // at slot 2 and 1 at slot 3, a degree higher, filling the same time.
            if (n.Length >= 2 && n.Slot % 4 == 2 && rng.Next(3) == 0)
            {
                filled.Add(n with { Length = n.Length - 1 });
                filled.Add(n with { Slot = n.Slot + n.Length - 1, Length = 1, Degree = n.Degree + 1 });
            }
            else
            {
                filled.Add(n);
            }
        }

        return filled;
    }

    private static void PlayTune(ToneSynth synth, ThemeStyle style, List<TuneNote> tune, float start, float eighth, int variation)
    {
        var voice = variation % 2 == 1 ? style.AltLead : style.Lead;
        foreach (var n in tune)
        {
            var at = start + (((n.Bar * 8) + n.Slot) * eighth);
            // Sounding 92% of the written length leaves a small gap, so repeated notes stay
            // distinct.
            synth.Note(at, n.Length * eighth * 0.92f, ToneSynth.Midi(Degree(style, n.Degree)), LeadGain, voice);
        }
    }

    private static void PlayBass(ToneSynth synth, ThemeStyle style, int[] chords, float start, float eighth, int variation)
    {
        for (var bar = 0; bar < BarsPerSection; bar++)
        {
            // Fourteen degrees is two octaves down.
            var root = chords[bar] - 14;
            // The last bar looks to this section's own first chord, not to the section that
            // follows.
            var next = chords[(bar + 1) % BarsPerSection] - 14;
            var barStart = start + (bar * 8 * eighth);
            if (style.WalkingBass)
            {
                // Root, third, fifth, then a neighbour of the next root: chords 0 then 4 give -14,
                // -12, -10, -11, leading into -10.
                int[] steps = [root, root + 2, root + 4, next + (next > root ? -1 : 1)];
                for (var q = 0; q < 4; q++)
                {
                    synth.Note(barStart + (q * 2 * eighth), eighth * 1.8f, ToneSynth.Midi(Degree(style, steps[q])), BassGain, Timbre.Bass);
                }
            }
            else if (style.Drums == DrumKit.Busy)
            {
                for (var e = 0; e < 8; e++)
                {
                    var degree = e == 6 && variation % 2 == 1 ? root + 4 : root;
                    synth.Note(barStart + (e * eighth), eighth * 0.8f, ToneSynth.Midi(Degree(style, degree)), BassGain * 0.8f, Timbre.Bass);
                }
            }
            else
            {
                synth.Note(barStart, eighth * 3.6f, ToneSynth.Midi(Degree(style, root)), BassGain, Timbre.Bass);
                synth.Note(barStart + (4 * eighth), eighth * 3.6f, ToneSynth.Midi(Degree(style, root + 4)), BassGain * 0.8f, Timbre.Bass);
            }
        }
    }

    private static void PlayChords(ToneSynth synth, ThemeStyle style, int[] chords, float start, float eighth, int variation)
    {
        // Returning sections swap the arpeggio for off-beats and back, so the ear hears them anew.
        var comp = variation % 2 == 1 && style.Comp != CompStyle.Pad ? (style.Comp == CompStyle.Arpeggio ? CompStyle.Offbeat : CompStyle.Arpeggio) : style.Comp;
        for (var bar = 0; bar < BarsPerSection; bar++)
        {
            var barStart = start + (bar * 8 * eighth);
            // Root, third and fifth, one octave below the chord's own degree.
            int[] triad = [chords[bar] - 7, chords[bar] - 5, chords[bar] - 3];
            switch (comp)
            {
                case CompStyle.Pad:
                    foreach (var d in triad)
                    {
                        synth.Note(barStart, eighth * 8f, ToneSynth.Midi(Degree(style, d)), 0.07f, Timbre.Pad);
                    }

                    break;
                case CompStyle.Arpeggio:
                    for (var e = 0; e < 8; e++)
                    {
                        // Plays the triad as 0, 1, 2, 1, twice a bar.
                        var d = triad[e % 4 == 3 ? 1 : e % 4];
                        synth.Note(barStart + (e * eighth), eighth * 1.5f, ToneSynth.Midi(Degree(style, d)), 0.1f, Timbre.Pluck);
                    }

                    break;
                default:
                    for (var beat = 0; beat < 4; beat++)
                    {
                        foreach (var d in triad)
                        {
                            synth.Note(barStart + (((beat * 2) + 1) * eighth), eighth * 0.7f, ToneSynth.Midi(Degree(style, d)), 0.06f, Timbre.Marimba);
                        }
                    }

                    break;
            }
        }
    }

    private static void PlayDrums(ToneSynth synth, ThemeStyle style, float start, float eighth, bool lastSection)
    {
        if (style.Drums == DrumKit.None)
        {
            return;
        }

        var busy = style.Drums == DrumKit.Busy;
        for (var bar = 0; bar < BarsPerSection; bar++)
        {
            var barStart = start + (bar * 8 * eighth);
            // Busy kits fill at the end of every section, light ones only before the loop
            // restarts.
            var fill = bar == BarsPerSection - 1 && (busy || lastSection);
            synth.Note(barStart, 0.25f, 90f, 0.45f, Timbre.Kick);
            synth.Note(barStart + (4 * eighth), 0.25f, 90f, 0.4f, Timbre.Kick);
            if (busy)
            {
                synth.Note(barStart + (5 * eighth), 0.2f, 90f, 0.3f, Timbre.Kick);
                synth.Noise(barStart + (2 * eighth), 0.14f, 0.22f, 0.35f, 40 + bar, 0.1f, highPass: false);
                synth.Noise(barStart + (6 * eighth), 0.14f, 0.22f, 0.35f, 50 + bar, 0.1f, highPass: false);
            }

            var hats = busy ? 16 : 8;
            for (var h = 0; h < hats; h++)
            {
                var at = barStart + (h * 8f / hats * eighth);
                // Accents fall on the four beats: every second hat of 8, every fourth of 16.
                var accent = h % (hats / 4) == 0 ? 1f : 0.6f;
                synth.Noise(at, 0.04f, 0.05f * accent, 0.5f, 60 + (bar * 16) + h, 0.03f, highPass: true);
            }

            if (fill)
            {
                for (var f = 0; f < 4; f++)
                {
                    // Four hits over the last two beats, swelling from 0.12 to 0.21.
                    synth.Noise(barStart + ((4 + f) * eighth), 0.1f, 0.12f + (0.03f * f), 0.35f, 80 + f, 0.08f, highPass: false);
                }
            }
        }
    }

    /// <summary>
    /// The strict comparison settles ties downwards: chord 0 near 3 gives 2, not 4.
    /// </summary>
    private static int NearestChordTone(int chord, int near)
    {
        var best = chord;
        for (var octave = -2; octave <= 2; octave++)
        {
            foreach (var third in new[] { 0, 2, 4 })
            {
                var d = chord + third + (7 * octave);
                if (Math.Abs(d - near) < Math.Abs(best - near))
                {
                    best = d;
                }
            }
        }

        return best;
    }

    /// <summary>
    /// Bar counts from 0 within the section; Slot and Length are in eighths.
    /// </summary>
    private readonly record struct TuneNote(int Bar, int Slot, int Length, int Degree);
}
