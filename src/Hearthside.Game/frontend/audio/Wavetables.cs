/*
 * Adds up sines from each timbre's harmonic strengths into one sampled cycle during static
 * initialisation, so a later lookup is only an array index.
 */
namespace Hearthside.Game.Frontend.Audio;

/// <summary>One cycle of each timbre's harmonics, built once and shared by every note.</summary>
internal static class Wavetables
{
    private const int Size = 2048;

    private static readonly float[][] Tables = Build();

    /// <summary>
    /// Hands out the shared array itself: a caller that writes to it changes the timbre for every
    /// later reader.
    /// </summary>
    public static float[] Of(Timbre timbre) => Tables[(int)timbre];

    private static float[][] Build()
    {
        var all = Enum.GetValues<Timbre>();
        // Sized by count but indexed by enum value, so the values must run from 0 without gaps.
        var tables = new float[all.Length][];
        foreach (var timbre in all)
        {
            var harmonics = Harmonics(timbre);
            var table = new float[Size];
            for (var i = 0; i < Size; i++)
            {
                // Stops one step short of a full turn, so wrapping to index 0 repeats no sample.
                var p = 2f * MathF.PI * i / Size;
                var v = 0f;
                for (var h = 0; h < harmonics.Length; h++)
                {
                    v += harmonics[h] * MathF.Sin((h + 1) * p);
                }

                table[i] = v;
            }

            tables[(int)timbre] = table;
        }

        return tables;
    }

    // Amplitude of the 1st, 2nd, 3rd ... harmonic.
    private static float[] Harmonics(Timbre timbre) => timbre switch
    {
        Timbre.Bass => [1f, 0.25f],
        Timbre.Pad => [1f, 0f, 0.2f],
        Timbre.Voice => [1f, 0.45f, 0.2f, 0.1f],
        Timbre.Marimba => [1f, 0f, 0f, 0.35f, 0f, 0f, 0f, 0f, 0f, 0.03f],
        Timbre.Flute => [1f, 0.12f, 0.05f],
        Timbre.Kick => [1f],
        _ => [1f, 0.3f, 0.1f],
    };
}
