/*
 * Builds level 7's props from primitive shapes, under a parent and at a position the caller gives.
 * The methods share no state; Level7.Build hangs most props on stage objects that start inactive,
 * so a prop appears with its stage. Parts are placed relative to the prop's own empty root, so
 * moving that root moves them together, but the brushes and the water target hang directly on the
 * parent. Level7.Build uses only the foam's return value, handing it to the wash trigger.
 */
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>The level-7 props: car-wash foam and brushes, the kitten pen and carrier, the plant shelf, the porch basket and the new shrub.</summary>
public static class Level7Props
{
    /// <summary>Foam raining down over the washing bay, switched on when the car rolls in.</summary>
    public static SceneObject Foam(SceneObject parent, Vector3 at)
    {
        // Built inactive, because the wash trigger's ChildPaticles component holds this object and
        // foam must not fall before the car arrives.
        var foam = Shapes.Empty(parent, "Foam", at + new Vector3(0, 3.6f, 0), active: false);
        // The quarter turn about X points the emitter's cone down at the bay from 3.6 above it.
        foam.Transform.LocalRotation = MathUtil.Euler(90, 0, 0);
        new EmitterPreset
        {
            // Rate times lifetime gives the load: 140 a second for 1.4 seconds is about 196
            // particles alive at once.
            Rate = 140f,
            Lifetime = 1.4f,
            Speed = 2f,
            ConeAngle = 40f,
            Size = 0.16f,
            EndScale = 1.8f,
            Gravity = 2f,
            Palette = new[] { Color.White, Color.FromHex("#DDF3FF"), Color.FromHex("#F6D0F0") },
        }.AddTo(foam);
        return foam;
    }

    /// <summary>Two tall spinning brushes either side of the washing bay.</summary>
    public static void Brushes(SceneObject parent, Vector3 bay)
    {
        // Stepping by 2 gives side -1 and then 1, skipping the middle where the car stands.
        for (var side = -1; side <= 1; side += 2)
        {
            // Half the 2.8 height as the centre stands the brush on the ground. Centres 5.2 apart
            // less the 0.7 width leave 4.5 clear, against a parking pad 3 wide.
            var brush = Shapes.Part(parent, "Brush", PrimitiveMesh.Cylinder, bay + new Vector3(side * 2.6f, 1.4f, 0), new Vector3(0.7f, 2.8f, 0.7f), new Material(Palette.SkyBlue.WithAlpha(0.85f)));
            // The sign of side also sets the spin, so the two brushes turn in opposite directions.
            brush.AddComponent<Hearthside.Game.Packages.ConstantSpin>().degreesPerSecond = new Vector3(0, side * 200f, 0);
        }
    }

    /// <summary>A low pen with three kittens in it.</summary>
    public static SceneObject KittenPen(SceneObject parent, Vector3 at)
    {
        var pen = Shapes.Empty(parent, "KittenPen", at);
        var wood = Palette.Mat(Palette.Wood);
        // Level7 puts the pen 1.8 beyond the spot where Mum stops, so this wall is 0.9 from that
        // spot, just past her zone's 0.7 half depth.
        Shapes.Solid(pen, "Front", new Vector3(0, 0.3f, -0.9f), new Vector3(2.4f, 0.6f, 0.08f), wood);
        Shapes.Solid(pen, "Back", new Vector3(0, 0.3f, 0.9f), new Vector3(2.4f, 0.6f, 0.08f), wood);
        Shapes.Solid(pen, "Left", new Vector3(-1.2f, 0.3f, 0), new Vector3(0.08f, 0.6f, 1.8f), wood);
        Shapes.Solid(pen, "Right", new Vector3(1.2f, 0.3f, 0), new Vector3(0.08f, 0.6f, 1.8f), wood);
        Shapes.Part(pen, "Straw", PrimitiveMesh.Cube, new Vector3(0, 0.03f, 0), new Vector3(2.3f, 0.04f, 1.7f), Palette.Mat(Palette.Butter));
        Color[] furs = [Color.FromHex("#E8A15A"), Color.FromHex("#9A9DA3"), Color.FromHex("#3A3A3E")];
        for (var k = 0; k < furs.Length; k++)
        {
            // Kittens stand at x -0.7, 0 and 0.7, each 0.1 further back. A fourth fur would land
            // at 1.4, outside the right wall at 1.2.
            Kitten(pen, "Kitten" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(-0.7f + (k * 0.7f), 0, 0.1f * k), furs[k]);
        }

        return pen;
    }

    /// <summary>A kitten facing the shop's aisle.</summary>
    public static SceneObject Kitten(SceneObject parent, string name, Vector3 at, Color fur) => CharacterPrefabs.Kitten(parent, name, at, fur, 180f);

    /// <summary>A pet carrier with the chosen kitten in it.</summary>
    public static SceneObject Carrier(SceneObject parent, Vector3 at)
    {
        var box = Shapes.Empty(parent, "KittenCarrier", at);
        // The shell is see-through so that the kitten inside shows.
        Shapes.Part(box, "Shell", PrimitiveMesh.Cube, new Vector3(0, 0.22f, 0), new Vector3(0.5f, 0.44f, 0.7f), new Material(Palette.SkyBlue.WithAlpha(0.6f)));
        Shapes.Part(box, "Handle", PrimitiveMesh.Cube, new Vector3(0, 0.48f, 0), new Vector3(0.08f, 0.06f, 0.4f), Palette.Mat(Palette.Tyre));
        // Same fur as the first kitten in the pen; change both colours together or the chosen
        // kitten no longer matches one there.
        Kitten(box, "ChosenKitten", new Vector3(0, 0.02f, 0), Color.FromHex("#E8A15A"));
        return box;
    }

    /// <summary>Shelves of potted plants.</summary>
    public static SceneObject PlantShelf(SceneObject parent, Vector3 at)
    {
        var shelf = Shapes.Empty(parent, "PlantShelf", at);
        Shapes.Solid(shelf, "Shelf", new Vector3(0, 0.45f, 0), new Vector3(2.4f, 0.9f, 0.6f), Palette.Mat(Palette.DarkWood));
        for (var k = 0; k < 4; k++)
        {
            // The shelf top is at 0.9, so a pot 0.26 high has its centre at 1.03 to rest on it.
            Shapes.Part(shelf, "Pot", PrimitiveMesh.Cylinder, new Vector3(-0.9f + (k * 0.6f), 1.03f, 0), new Vector3(0.28f, 0.26f, 0.28f), Palette.Mat(Color.FromHex("#C4693F")));
            Shapes.Part(shelf, "Shrub", PrimitiveMesh.Sphere, new Vector3(-0.9f + (k * 0.6f), 1.3f, 0), new Vector3(0.4f), Palette.Mat(Color.FromHex("#3E8E41")));
        }

        return shelf;
    }

    /// <summary>The kitten's basket waiting on the porch.</summary>
    public static SceneObject PorchBasket(SceneObject parent, Vector3 at)
    {
        var basket = Shapes.Empty(parent, "KittenBasket", at);
        Shapes.Part(basket, "Basket", PrimitiveMesh.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(0.7f, 0.2f, 0.55f), Palette.Mat(Palette.Wood));
        // Centred on the basket's top at 0.2, so half of the cushion's 0.04 thickness shows above
        // the rim.
        Shapes.Part(basket, "Cushion", PrimitiveMesh.Cylinder, new Vector3(0, 0.2f, 0), new Vector3(0.6f, 0.04f, 0.46f), Palette.Mat(Palette.Coral));
        return basket;
    }

    /// <summary>The new shrub in the bed, with the tagged box the hose aims at.</summary>
    public static SceneObject PlantedShrub(SceneObject parent, Vector3 at, Vector3 aim)
    {
        var shrub = Shapes.Empty(parent, "PlantedShrub", at);
        Shapes.Part(shrub, "Soil", PrimitiveMesh.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(0.9f, 0.06f, 0.9f), Palette.Mat(Color.FromHex("#5A3C2A")));
        Shapes.Part(shrub, "Leaves", PrimitiveMesh.Sphere, new Vector3(0, 0.45f, 0), new Vector3(0.8f, 0.75f, 0.8f), Palette.Mat(Color.FromHex("#3E8E41")));
        Shapes.Part(shrub, "Bloom", PrimitiveMesh.Sphere, new Vector3(0.2f, 0.7f, -0.2f), new Vector3(0.16f), Palette.Mat(Palette.Coral));
        // A child of the parent, not of the shrub: it sits at the aim point wherever the shrub
        // stands, and hiding or moving the returned shrub leaves it behind.
        var target = Shapes.Empty(parent, "WaterTarget", aim);
        target.Tag = "water";
        target.AddComponent<BoxCollider>().Size = new Vector3(1.4f, 1.4f, 1.4f);
        return shrub;
    }
}
