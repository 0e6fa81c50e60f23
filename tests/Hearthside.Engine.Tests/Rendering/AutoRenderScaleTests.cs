using Hearthside.Engine.Rendering;

namespace Hearthside.Engine.Tests.Rendering;

public sealed class AutoRenderScaleTests
{
    private const double Budget = 1.0 / 60;

    /// <summary>
    /// Plays frames whose work is a fixed part plus a part that grows with the pixels drawn (the square of
    /// the scale), with a little jitter; returns every scale seen, frame by frame.
    /// </summary>
    private static List<float> Play(AutoRenderScale auto, double fixedMs, double fullFillMs, int frames, int seed = 1)
    {
        var random = new Random(seed);
        var scales = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            var s = auto.Scale;
            var jitter = 1 + ((random.NextDouble() - 0.5) * 0.1);
            auto.Report((fixedMs + (fullFillMs * s * s)) * jitter / 1000);
            scales.Add(auto.Scale);
        }

        return scales;
    }

    [Theory]
    [InlineData(4, 10, 1.00)]  // Fits at full size: stays there.
    [InlineData(4, 20, 0.80)]  // Too slow at full size: settles where the frame fits.
    [InlineData(5, 40, 0.60)]
    [InlineData(6, 80, 0.50)]  // Never below half, even when half does not fit.
    public void Settles_where_the_frame_fits_and_then_holds_still(double fixedMs, double fullFillMs, double highestExpected)
    {
        var auto = new AutoRenderScale();
        var scales = Play(auto, fixedMs, fullFillMs, 1800);

        var settled = scales[^1];
        Assert.InRange(settled, AutoRenderScale.MinScale, (float)highestExpected + 0.001f);
        var work = (fixedMs + (fullFillMs * settled * settled)) / 1000;
        Assert.True(work < Budget || settled <= AutoRenderScale.MinScale + 0.001f, $"settled at {settled:0.00} with {work * 1000:0.0} ms of work");

        // The last twenty seconds show one scale: no going back and forth between two steps.
        Assert.Single(scales.Skip(scales.Count - 1200).Distinct());

        // It changes in small steps, never jumping more than three at once.
        var biggest = scales.Zip(scales.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
        Assert.True(biggest <= (3 * AutoRenderScale.Step) + 0.001f, $"a jump of {biggest:0.00}");
    }

    [Fact]
    public void A_long_frame_now_and_then_moves_nothing()
    {
        var auto = new AutoRenderScale();
        for (var i = 0; i < 600; i++)
        {
            auto.Report(i % 20 == 0 ? 0.120 : 0.008);
        }

        Assert.Equal(1f, auto.Scale);
        Assert.Equal(0, auto.Changes);
    }

    [Fact]
    public void Climbs_back_when_the_frame_gets_cheaper_and_not_past_what_fits()
    {
        var auto = new AutoRenderScale();
        Play(auto, 5, 40, 900);
        var low = auto.Scale;
        Assert.True(low < 0.7f, $"at {low:0.00}");

        // The heavy part is gone (a lighter place of the level): back up to full size.
        Play(auto, 4, 6, 1800, seed: 2);
        Assert.Equal(1f, auto.Scale);
    }

    [Fact]
    public void Going_up_waits_for_room_to_spare_at_the_larger_size()
    {
        // At 0.8 the work is 4 + 20 * 0.64 = 16.8 ms: too slow, so it goes to 0.75 or lower; at 0.85
        // it would be 18.5 ms. It must not climb back to where the frame no longer fits.
        var auto = new AutoRenderScale(start: 0.8f);
        var scales = Play(auto, 4, 20, 1800);
        Assert.True(scales.Skip(300).All(s => s <= 0.75f + 0.001f), string.Join(' ', scales.Skip(300).Distinct()));
    }

    [Fact]
    public void The_frames_after_a_scene_load_pass_unjudged()
    {
        var auto = new AutoRenderScale();
        auto.Settle();
        for (var i = 0; i < AutoRenderScale.SettleFrames; i++)
        {
            auto.Report(0.200);
        }

        Play(auto, 4, 10, 600);
        Assert.Equal(1f, auto.Scale);

        // Without the settling the same slow frames would have moved it.
        var unsettled = new AutoRenderScale();
        for (var i = 0; i < AutoRenderScale.RunLength; i++)
        {
            unsettled.Report(0.200);
        }

        Assert.True(unsettled.Scale < 1f);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-1.0)]
    public void A_broken_measurement_is_ignored(double seconds)
    {
        var auto = new AutoRenderScale();
        for (var i = 0; i < 300; i++)
        {
            Assert.False(auto.Report(seconds));
        }

        Assert.Equal(1f, auto.Scale);
    }
}
