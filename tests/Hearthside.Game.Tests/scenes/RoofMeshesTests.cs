using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>A roof slope's rows of tiles fill the slab's box and step up towards its eaves, whichever way it faces.</summary>
public sealed class RoofMeshesTests
{
    [Theory]
    [InlineData(true, 1, 6)]
    [InlineData(true, -1, 6)]
    [InlineData(false, 1, 4)]
    [InlineData(false, -1, 9)]
    public void The_rows_stay_in_the_slab_and_each_stands_proud_at_its_lower_edge(bool downAlongZ, int down, int rows)
    {
        var mesh = RoofMeshes.Slope(downAlongZ, down, rows);

        Assert.All(mesh.Vertices, v => Assert.True(MathF.Abs(v.X) <= 0.5001f && MathF.Abs(v.Y) <= 0.5001f && MathF.Abs(v.Z) <= 0.5001f, $"{v} outside the slab"));
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);

        // Along the slope, the top's highest points are the rows' lower edges: one per row, the last at the eaves.
        float Along(Vector3 v) => (downAlongZ ? v.Z : v.X) * down;
        var lips = mesh.Vertices.Where(v => v.Y > 0.49f).Select(v => MathF.Round(Along(v), 3)).Distinct().OrderBy(t => t).ToList();
        Assert.Equal(rows, lips.Count);
        Assert.Equal(0.5f, lips[^1], 3);
        Assert.True(lips[0] > -0.5f, "the ridge end stands proud instead of the eaves");
    }
}
