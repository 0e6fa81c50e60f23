using Hearthside.Engine.Rendering;
using Hearthside.Engine.Runtime;

namespace Hearthside.Engine.Tests.Rendering;

public sealed class RenderScaleTests : IDisposable
{
    public RenderScaleTests() => EngineStatics.Reset();

    public void Dispose() => EngineStatics.Reset();

    [Theory]
    [InlineData("auto", 0)]
    [InlineData("AUTO", 0)]
    [InlineData("50", 50)]
    [InlineData(" 75 ", 75)]
    [InlineData("100%", 100)]
    public void Reads_auto_or_a_per_cent_from_50_to_100(string text, int percent)
    {
        Assert.True(RenderScaleChoice.TryParse(text, out var choice));
        Assert.Equal(percent, choice.Percent);
        Assert.Equal(percent == 0, choice.IsAuto);
        Assert.True(RenderScaleChoice.TryParse(choice.ToString(), out var again));
        Assert.Equal(choice, again);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("49")]
    [InlineData("101")]
    [InlineData("-75")]
    [InlineData("0.75")]
    [InlineData("75.0")]
    [InlineData("half")]
    public void Refuses_anything_else(string? text) => Assert.False(RenderScaleChoice.TryParse(text, out _));

    [Fact]
    public void A_fixed_choice_holds_whatever_the_frames_and_auto_follows_them()
    {
        RenderScale.Choose(RenderScaleChoice.Fixed(70));
        for (var i = 0; i < 300; i++)
        {
            RenderScale.ReportFrame(0.040);
        }

        Assert.Equal(0.7f, RenderScale.Value, 3);

        // Auto starts from the scale drawn now and goes down from there.
        RenderScale.Choose(RenderScaleChoice.Auto);
        Assert.Equal(0.7f, RenderScale.Value, 3);
        for (var i = 0; i < 300; i++)
        {
            RenderScale.ReportFrame(0.040);
        }

        Assert.Equal(AutoRenderScale.MinScale, RenderScale.Value, 3);
    }
}
