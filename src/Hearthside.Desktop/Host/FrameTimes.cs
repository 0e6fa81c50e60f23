using System.Globalization;
using Hearthside.Engine.Diagnostics;

namespace Hearthside.Desktop.Host;

/// <summary>
/// The frame times of a level after its load: median and 99th percentile of the timed frames, and the
/// longest frame and the frames over 50 ms of all of them (the warm-up included, the load frame not).
/// </summary>
internal sealed class FrameTimes
{
    /// <summary>A frame longer than this is a visible hitch.</summary>
    public const double LimitMs = 50;

    private readonly List<double> _counted = new();

    public double MedianMs => Median.Of(_counted);

    public double P99Ms => Percentile(_counted, 0.99);

    public double P99Ratio => MedianMs > 0 ? P99Ms / MedianMs : 0;

    public double LongestMs { get; private set; }

    public int OverLimit { get; private set; }

    /// <summary>A frame of the timed rounds.</summary>
    public void Add(double ms)
    {
        _counted.Add(ms);
        AddUncounted(ms);
    }

    /// <summary>A frame of the warm-up: it counts for the longest frame, not for the percentiles.</summary>
    public void AddUncounted(double ms)
    {
        LongestMs = Math.Max(LongestMs, ms);
        if (ms > LimitMs)
        {
            OverLimit++;
        }
    }

    public string Summary() => string.Format(
        CultureInfo.InvariantCulture,
        "median {0:0.00} ms, p99 {1:0.00} ms ({2:0.00} × median), longest {3:0.0} ms, {4} over {5:0} ms",
        MedianMs, P99Ms, P99Ratio, LongestMs, OverLimit, LimitMs);

    /// <summary>The nearest-rank percentile (0 for no samples).</summary>
    public static double Percentile(IReadOnlyCollection<double> samples, double share)
    {
        if (samples.Count == 0)
        {
            return 0;
        }

        var sorted = samples.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
