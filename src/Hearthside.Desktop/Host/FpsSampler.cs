/*
 * Sorts frames into one-second buckets by a clock that starts at construction, so create the
 * sampler just before the loop, call Frame after each frame and stop once Done is true.
 */
using System.Diagnostics;

namespace Hearthside.Desktop.Host;

/// <summary>Counts frames per wall-clock second after a warm-up and reports the median of those samples.</summary>
internal sealed class FpsSampler
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<int> _samples = new();
    private readonly double _warmUp;
    private readonly double _end;
    private double _secondStart;
    private int _frames;

    public FpsSampler(double warmUpSeconds, double seconds)
    {
        _warmUp = warmUpSeconds;
        _secondStart = warmUpSeconds;
        _end = warmUpSeconds + seconds;
    }

    public bool Done => _clock.Elapsed.TotalSeconds >= _end;

    public IReadOnlyList<int> Samples => _samples;

    /// <summary>Call once per drawn frame.</summary>
    public void Frame()
    {
        var t = _clock.Elapsed.TotalSeconds;
        if (t < _warmUp)
        {
            return;
        }

        // A slow frame can cross several seconds, and each one without frames is stored as 0. With
        // a warm-up of 2, frames at 2.4, 2.9 and 5.1 give the samples 2, 0, 0, and the last frame
        // counts towards the second starting at 5.
        while (t >= _secondStart + 1.0)
        {
            _samples.Add(_frames);
            _frames = 0;
            _secondStart += 1.0;
        }

        _frames++;
    }

    public double Median => Hearthside.Engine.Diagnostics.Median.Of(_samples);

    public string Report(string what) =>
        $"{what}: median {Median:0.#} fps ({1000.0 / Math.Max(Median, 1e-9):0.00} ms per frame) over {_samples.Count} one-second samples [{string.Join(' ', _samples)}]";
}
