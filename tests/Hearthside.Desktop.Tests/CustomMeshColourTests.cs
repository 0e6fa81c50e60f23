/*
 * Checks that MeshLibrary.VertexColours turns a mesh's colours into four bytes per corner, and
 * returns null when they do not cover the corners.
 */
using System.Numerics;
using Hearthside.Desktop.Rendering;
using EngineColor = Hearthside.Engine.Rendering.Color;
using EngineMesh = Hearthside.Engine.Rendering.Mesh;

namespace Hearthside.Desktop.Tests;

/// <summary>A modelled mesh goes to the GPU with its own vertex colours (a figure's clothes, a car's windows).</summary>
public sealed class CustomMeshColourTests
{
    private static readonly Vector3[] Corners = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];

    [Fact]
    public void Each_corner_keeps_its_colour_as_bytes()
    {
        // Three corners give twelve bytes in red, green, blue, alpha order. A half becomes 128,
        // since 0.5 × 255 = 127.5 is rounded up, not cut off.
        var mesh = new EngineMesh(Corners, [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 2, 1], [EngineColor.Red, new EngineColor(0, 0.5f, 1f), new EngineColor(1, 1, 1, 0.5f)]);
        var rgba = MeshLibrary.VertexColours(mesh);
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 128, 255, 255, 255, 255, 255, 128 }, rgba);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Without_a_colour_for_every_corner_the_material_alone_colours_it(int colours)
    {
        // The mesh has three corners, so both no colours and two colours must give null.
        var mesh = new EngineMesh(Corners, [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 2, 1], colours == 0 ? null : Enumerable.Repeat(EngineColor.Red, colours).ToArray());
        Assert.Null(MeshLibrary.VertexColours(mesh));
    }
}
