/*
 * Checks the generated plant meshes for sound geometry, a limit on triangles and looks that
 * differ. Shapes pairs each name with its triangle limit, and Of turns the name into a mesh from
 * NatureMeshes. The vegetable test skips Of and compares sizes and main colours.
 */
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>The modelled trees, flowers and vegetables: whole, coloured, light enough to plant by the hundred, and each its own.</summary>
public sealed class NatureMeshesTests
{
    public static TheoryData<string, int> Shapes => new()
    {
        { "tree0", 900 }, { "tree1", 900 }, { "tree2", 900 }, { "fir", 400 }, { "flower", 450 },
        { "Carrot", 400 }, { "Cabbage", 900 }, { "Tomato", 600 }, { "Potato", 700 }, { "Leek", 400 }, { "Pumpkin", 900 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_has_a_colour_and_a_normal_for_every_corner_and_keeps_to_its_triangles(string name, int maxTriangles)
    {
        var mesh = Of(name);

        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.Equal(mesh.Vertices.Length, mesh.Colors!.Length);
        Assert.Equal(0, mesh.Indices.Length % 3);
        // An index outside the vertex array would point a triangle at a corner that does not
        // exist.
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
        Assert.InRange(mesh.Indices.Length / 3, 20, maxTriangles);
        // Asking again must give the same object, so many plants can share one mesh.
        Assert.Same(mesh, Of(name));
    }

    [Fact]
    public void The_vegetables_can_be_told_apart_by_colour_and_shape()
    {
        string[] names = ["Carrot", "Cabbage", "Tomato", "Potato", "Leek", "Pumpkin"];
        var looks = names.Select(n =>
        {
            var m = NatureMeshes.Vegetable(n);
            var min = m.Vertices.Aggregate(Vector3.Min);
            var max = m.Vertices.Aggregate(Vector3.Max);
            // The main colour is the one carried by the most vertices, so small details such as a
            // stalk do not decide it.
            var main = m.Colors!.GroupBy(c => c).OrderByDescending(g => g.Count()).First().Key;
            return (Size: max - min, Main: main);
        }).ToArray();

        Assert.Equal(names.Length, looks.Select(l => l.Main).Distinct().Count());
        // The long ones lie long, the round ones are round.
        Assert.True(looks[0].Size.X > looks[0].Size.Y * 2.5f, "a carrot is long");
        // Looks keeps the order of the names, so index 2 is the tomato; its width and depth may
        // differ by less than 0.02.
        Assert.True(MathF.Abs(looks[2].Size.X - looks[2].Size.Z) < 0.02f, "a tomato is round");
    }

    /// <summary>
    /// The exact names are matched first, then the trees, whose last digit picks the variant
    /// ("tree2" gives 2); any other name is passed on as a vegetable.
    /// </summary>
    private static Mesh Of(string name) => name switch
    {
        "fir" => NatureMeshes.Fir(),
        "flower" => NatureMeshes.Flower(Color.FromHex("#FF8A70")),
        _ when name.StartsWith("tree", StringComparison.Ordinal) => NatureMeshes.Tree(name[^1] - '0'),
        _ => NatureMeshes.Vegetable(name),
    };
}
