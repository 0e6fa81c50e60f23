namespace Hearthside.Bench;

/// <summary>The middle of a set of samples.</summary>
public static class Median
{
    public static double Of(IReadOnlyList<double> samples)
    {
        var sorted = samples.OrderBy(s => s).ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
