/*
 * Pins the frame-time figures: the nearest-rank percentile, and how frames added as uncounted
 * differ from ordinary ones.
 */
using Hearthside.Desktop.Host;

namespace Hearthside.Desktop.Tests;

public sealed class FrameTimesTests
{
    /// <summary>
    /// Nearest rank picks a real sample and never interpolates: 1, 2, 3, 4 at 0.5 gives 2, not 2.5.
    /// An empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { }, 0.99, 0)]
    [InlineData(new double[] { 5 }, 0.99, 5)]
    [InlineData(new double[] { 3, 1, 2, 4 }, 0.5, 2)]
    [InlineData(new double[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 30, 40 }, 0.99, 30)]
    public void The_percentile_is_the_nearest_rank(double[] samples, double share, double expected) =>
        Assert.Equal(expected, FrameTimes.Percentile(samples, share));

    [Fact]
    public void Warm_up_frames_count_for_the_longest_and_the_hitches_but_not_the_spread()
    {
        var times = new FrameTimes();
        times.AddUncounted(80);
        for (var i = 0; i < 99; i++)
        {
            times.Add(16);
        }

        // The counted frames are now 99 of 16 ms and one of 60, so rank 99 of 100 is still 16. The
        // uncounted 80 shows up in the longest and, with the 60, in the two over the limit.
        times.Add(60);
        Assert.Equal(16, times.MedianMs);
        Assert.Equal(16, times.P99Ms);
        Assert.Equal(1, times.P99Ratio);
        Assert.Equal(80, times.LongestMs);
        Assert.Equal(2, times.OverLimit);
    }
}
