using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Cars;

namespace Hearthside.Game.Frontend;

/// <summary>
/// The car chosen on the vehicle screen as the gameplay scene should show it: the model's
/// proportions and the colour picked for it. The gameplay scene applies it to its family car.
/// </summary>
public static class SelectedCarLook
{
    /// <summary>Name (its text key), body colour, length and cabin height of each car of the vehicle screen, by car number.</summary>
    public static readonly (string Name, Color Body, float Length, float Cabin)[] Models =
    [
        ("vehicles.car.0", Color.FromHex("#3B82F6"), 3.8f, 0.55f),
        ("vehicles.car.1", Color.FromHex("#FF8A70"), 3.2f, 0.6f),
        ("vehicles.car.2", Color.FromHex("#3DBB5C"), 4.4f, 0.55f),
        ("vehicles.car.3", Color.FromHex("#FFC93C"), 4.0f, 0.42f),
        ("vehicles.car.4", Color.FromHex("#C7A2F0"), 4.6f, 0.95f),
    ];

    /// <summary>The last selected car ("selectedCar"), kept inside the row.</summary>
    public static int Car() => Math.Clamp(PrefStore.GetInt(Core.SaveKeys.SelectedCar, 0), 0, Models.Length - 1);

    public static Color Colour(int car) => CarPaint.Saved(car, Models[car].Body);

    /// <summary>The model's scale relative to the kit's car model.</summary>
    public static Vector3 Scale(int car) =>
        new(1f, Math.Clamp(Models[car].Cabin / 0.55f, 0.8f, 1.25f), Models[car].Length / 3.8f);

    /// <summary>The modelled body of each car of the row.</summary>
    public static CarStyle Style(int car) => (CarStyle)Math.Clamp(car, 0, Models.Length - 1);

    /// <summary>
    /// Dresses a kit car as the selected car: its colour on the body (child 0), its own modelled body, and
    /// a solid box of the model's proportions (<see cref="Scale"/> times the kit car's box). The car itself is
    /// not stretched, so its wheels stay round.
    /// </summary>
    public static void Apply(SceneObject kitCar, int? car = null)
    {
        var c = car ?? Car();
        if (kitCar.ChildCount > 0 && kitCar.GetChild(0).GetComponent<MeshRenderer>() is { } body)
        {
            body.Material.Color = Colour(c);
        }

        CarPrefabs.Restyle(kitCar, Style(c));
        kitCar.Transform.LocalScale = Vector3.One;
        if (kitCar.GetComponent<BoxCollider>() is { } box)
        {
            var k = Scale(c);
            box.Size = CarPrefabs.FamilyCarBox * k;
            box.Center = CarPrefabs.FamilyCarBoxCentre * k;
        }
    }
}
