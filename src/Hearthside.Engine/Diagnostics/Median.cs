namespace Hearthside.Engine.Diagnostics;

/// <summary>The middle of a set of samples (the mean of the two middle ones for an even count; 0 for none).</summary>
public static class Median
{
    public static double Of(IEnumerable<double> samples)
    {
        var sorted = samples.ToArray();
        if (sorted.Length == 0)
        {
            return 0;
        }

        Array.Sort(sorted);
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    public static double Of(IEnumerable<int> samples) => Of(samples.Select(s => (double)s));
}
