/*
 * Writes a 44-byte header and then the samples in one forward pass, leaving the stream open for
 * the caller.
 */
using System.Text;

namespace Hearthside.Game.Frontend.Audio;

/// <summary>Writes a clip as 16-bit PCM WAV, to listen to the synthesised sounds outside the game.</summary>
public static class WavFile
{
    public static void Write(AudioClip clip, Stream output)
    {
        var frames = clip.Samples.Length;
        var dataBytes = frames * 2;
        using var w = new BinaryWriter(output, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8.ToArray());
        // Bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data header, plus
        // the samples.
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(dataBytes);
        foreach (var s in clip.Samples)
        {
            // Clamping keeps the cast in range: 1.5 becomes 32767.
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        }
    }
}
