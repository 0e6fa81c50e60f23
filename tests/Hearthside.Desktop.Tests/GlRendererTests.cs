/*
 * Feeds renderer names to GlRenderer.IsSoftware: a Radeon name mentions LLVM just as llvmpipe's
 * does, so that word must not decide, and an empty name is not software.
 */
using Hearthside.Desktop.Host;

namespace Hearthside.Desktop.Tests;

public sealed class GlRendererTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer (swrast)", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce GTX 1060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Software_renderers_are_told_apart_from_gpus(string renderer, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(renderer));
}
