using System.Numerics;
using Hearthside.Desktop.Rendering;

namespace Hearthside.Desktop.Tests;

public sealed class ViewFrustumTests
{
    // A camera at the origin looking down -Z (render space), 60 degrees high, 16:9, from 0.1 to 100.
    private static readonly ViewFrustum View = ViewFrustum.Perspective(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 100f);

    [Theory]
    [InlineData(0f, 0f, -10f, 0.5f, true)] // straight ahead
    [InlineData(0f, 0f, 10f, 0.5f, false)] // behind
    [InlineData(0f, 0f, 10f, 10.5f, true)] // behind, but big enough to reach into view
    [InlineData(30f, 0f, -10f, 1f, false)] // far off to the right
    [InlineData(11f, 0f, -10f, 1f, true)] // centre just past the right edge (tan 30 * 16/9 * 10 = 10.3), the radius reaches in
    [InlineData(0f, 9f, -10f, 1f, false)] // above the top edge (tan 30 * 10 = 5.8)
    [InlineData(0f, 0f, -150f, 10f, false)] // beyond the far plane
    [InlineData(0f, 0f, -105f, 10f, true)] // straddling the far plane
    public void Spheres_are_seen_only_when_some_of_them_is_in_view(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, View.SeesSphere(new Vector3(x, y, z), radius));

    [Theory]
    [InlineData(-1f, -1f, -12f, 1f, 1f, -8f, true)]
    [InlineData(-1f, -1f, 8f, 1f, 1f, 12f, false)]
    [InlineData(-200f, -1f, -50f, 200f, 1f, -40f, true)] // a long wall across the view
    [InlineData(40f, -1f, -20f, 60f, 1f, -10f, false)]
    public void Boxes_are_seen_only_when_some_of_them_is_in_view(float x0, float y0, float z0, float x1, float y1, float z1, bool seen) =>
        Assert.Equal(seen, View.SeesBox(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)));
}
