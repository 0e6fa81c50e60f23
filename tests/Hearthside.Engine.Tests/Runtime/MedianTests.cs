/*
 * Checks Median.Of with no samples, which gives 0, and with one, an odd and an even number: 4, 1,
 * 3, 2 sorts to 1, 2, 3, 4 and gives (2 + 3) / 2 = 2.5.
 */
using Hearthside.Engine.Diagnostics;

namespace Hearthside.Engine.Tests.Runtime;

public sealed class MedianTests
{
    [Theory]
    [InlineData(new double[] { }, 0)]
    [InlineData(new double[] { 7 }, 7)]
    [InlineData(new double[] { 9, 1, 5 }, 5)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5)]
    public void Median_is_the_middle_of_the_sorted_samples(double[] samples, double expected) =>
        Assert.Equal(expected, Median.Of(samples));
}
