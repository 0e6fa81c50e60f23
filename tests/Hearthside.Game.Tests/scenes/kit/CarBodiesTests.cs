/*
 * Builds car models in a throwaway scene and measures their meshes and child objects. Built resets
 * the game run, starts a one-scene runner and hands back the object made there, while the outline
 * test reads CarMeshes directly. The tests reach parts by child index, so the order body, cabin,
 * two headlights, four wheels is a rule that the first test pins down and the others lean on.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Cars;

namespace Hearthside.Game.Tests.Scenes.Kit;

/// <summary>Each car of the row has its own body of its own length, laid out the way the car's readers expect.</summary>
public sealed class CarBodiesTests
{
    public static TheoryData<int> Cars => new() { 0, 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Cars))]
    public void A_car_body_is_as_long_as_its_model_with_glass_and_four_round_wheels_on_the_ground(int car)
    {
        var style = SelectedCarLook.Style(car);
        var model = Built(() => CarPrefabs.Model(null, "Car", Color.Red, Vector3.Zero, style: style));
        // The order matters as much as the names: index 0 is read as the body, 1 as the cabin and
        // 4 to 7 as the wheels.
        Assert.Equal(["Body", "Cabin", "HeadlightL", "HeadlightR", "WheelFL", "WheelFR", "WheelRL", "WheelRR"], Enumerable.Range(0, 8).Select(i => model.GetChild(i).Name));

        var body = model.GetChild(0).GetComponent<MeshRenderer>()!.CustomMesh!;
        var zs = body.Vertices.Select(v => v.Z).ToArray();
        // Bumper to bumper: the model's length and the bumpers' thickness.
        Assert.InRange(zs.Max() - zs.Min(), SelectedCarLook.Models[car].Length, SelectedCarLook.Models[car].Length + 0.25f);
        Assert.NotEmpty(model.GetChild(1).GetComponent<MeshRenderer>()!.CustomMesh!.Vertices);

        for (var i = 4; i < 8; i++)
        {
            var wheel = model.GetChild(i).Transform;
            // A wheel whose centre sits one radius up just touches the ground at height 0.
            Assert.Equal(CarMeshes.WheelRadius, wheel.LocalPosition.Y, 3);
            // Each wheel centre must lie at least 0.3 inside the end of the car: for a length of
            // 4, its z must stay between -1.7 and 1.7.
            Assert.True(MathF.Abs(wheel.LocalPosition.Z) < SelectedCarLook.Models[car].Length / 2f - 0.3f, $"wheel {i} sticks out at z = {wheel.LocalPosition.Z}");
        }
    }

    [Fact]
    public void The_five_bodies_differ_in_outline()
    {
        var outlines = Enum.GetValues<CarStyle>().Select(s =>
        {
            var v = CarMeshes.For(s).Body.Vertices;
            // Sizes are rounded to one decimal, so two bodies count as different only if their
            // length or height differs visibly.
            return (Long: MathF.Round(v.Max(p => p.Z) - v.Min(p => p.Z), 1), High: MathF.Round(v.Max(p => p.Y), 1));
        }).ToList();
        Assert.Equal(outlines.Count, outlines.Distinct().Count());
    }

    [Fact]
    public void A_restyled_car_keeps_its_paint_and_objects()
    {
        var car = Built(() => CarPrefabs.Model(null, "Car", Color.Red, Vector3.Zero));
        var paint = car.GetChild(0).GetComponent<MeshRenderer>()!.Material;
        var count = car.ChildCount;
        // Restyling works in place: it swaps meshes and moves the wheels, but must keep the
        // material object and the number of children.
        CarPrefabs.Restyle(car, CarStyle.Camper);
        Assert.Same(paint, car.GetChild(0).GetComponent<MeshRenderer>()!.Material);
        Assert.Same(CarMeshes.For(CarStyle.Camper).Body, car.GetChild(0).GetComponent<MeshRenderer>()!.CustomMesh);
        Assert.Equal(count, car.ChildCount);
        // WheelBase is compared with the front left wheel's own z, so it is a distance from the
        // model's origin and not the gap between the axles.
        Assert.Equal(CarMeshes.For(CarStyle.Camper).WheelBase, car.GetChild(4).Transform.LocalPosition.Z, 3);
    }

    private static SceneObject Built(Func<SceneObject> build)
    {
        GameRun.Reset();
        SceneObject made = null!;
        // The build callback has to run before Start returns, because the object it stores is
        // handed back straight away.
        HeadlessRunner.Start([new SceneDefinition("Showroom", _ => made = build())]);
        return made;
    }
}
