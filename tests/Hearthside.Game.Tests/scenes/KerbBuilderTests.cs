using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>The kerbs line the street's edges but drop wherever a drive or a zebra crosses, so no wheel or foot goes through one.</summary>
public sealed class KerbBuilderTests
{
    [Theory]
    [InlineData(8f, 11f, false)]
    [InlineData(0f, 17f, false)]
    [InlineData(30f, 11f, false)]
    [InlineData(-40f, 11f, true)]
    [InlineData(60f, 17f, true)]
    public void A_kerb_stands_along_the_edge_except_where_something_crosses_it(float x, float z, bool kerb)
    {
        GameRun.Reset();
        SceneObject town = null!;
        HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            town = new SceneObject("Town");
            Shapes.Part(town, "Driveway", PrimitiveMesh.Cube, new Vector3(8, 0.015f, 3.5f), new Vector3(3.6f, 0.02f, 15f), Palette.Mat(Palette.Pavement), isStatic: true);

            // A hedge standing on the pavement is no crossing: the kerb runs on in front of it.
            Shapes.Part(town, "Hedge", PrimitiveMesh.Cube, new Vector3(60, 0.5f, 17f), new Vector3(4f, 1f, 1f), Palette.Mat(Palette.Lawn), isStatic: true);
            KerbBuilder.Build(town);
        })]);

        var kerbs = town.GetComponentsInChildren<MeshRenderer>().Where(r => r.SceneObject.Name == "Kerb").ToList();
        Assert.NotEmpty(kerbs);
        Assert.All(kerbs, r => Assert.InRange(r.Transform.TransformPoint(new Vector3(0, 0.5f, 0)).Y, 0.05f, 0.12f));
        var there = kerbs.Any(r =>
        {
            var a = r.Transform.TransformPoint(new Vector3(-0.5f, 0, -0.5f));
            var b = r.Transform.TransformPoint(new Vector3(0.5f, 0, 0.5f));
            return x > a.X && x < b.X && z > a.Z && z < b.Z;
        });
        Assert.Equal(kerb, there);
    }
}
