using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Characters;

namespace Hearthside.Game.Scenes.Activities;

/// <summary>
/// Seated riders for the bicycle, with the family's modelled bodies and heads and pedalling legs: rider 0 the son,
/// rider 1 the mother. Each sits on the saddle at its origin, facing +z, hands on the bar.
/// </summary>
public static class RiderFigures
{
    // The handlebar grips and the pedal axle, seen from the saddle.
    private static readonly Vector3 Grip = new(0.25f, 0.13f, 0.72f);
    /// <summary>
    /// BicyclePrefab seats riders at (0, 0.91, -0.26), so this lands on its crank at (0, 0.36,
    /// -0.04), and Grip on the handlebar at height 1.04. Change these together with the bike.
    /// </summary>
    private static readonly Vector3 Axle = new(0f, -0.55f, 0.22f);

    /// <summary>The son rides with his helmet on (no riding without it).</summary>
    public static SceneObject Son(SceneObject parent) => Seated("Rider_Son", parent, HumanLook.Son, torso: 0.46f, helmet: Palette.SkyBlue);

    public static SceneObject Mother(SceneObject parent) => Seated("Rider_Mother", parent, HumanLook.Mother, torso: 0.52f);

    private static SceneObject Seated(string name, SceneObject parent, HumanLook look, float torso, Color? helmet = null)
    {
        var root = new SceneObject(name, parent);
        var topM = new Material(look.Top, name + "-top");
        var legM = new Material(look.Legs, name + "-legs");
        var skinM = new Material(Palette.Skin, name + "-skin");
        var shoeM = new Material(look.Shoes ?? new Color(0.2f, 0.2f, 0.24f), name + "-shoes");

        // Leaning towards the bar.
        var lean = MathF.PI / 180f * 28f;
        var neck = new Vector3(0, 0.04f + (torso * MathF.Cos(lean)), torso * MathF.Sin(lean));
        // The modelled body and head of the walking figure, leaning from the hips towards the bar.
        var meshes = HumanMeshes.For(look);
        var k = torso / 0.62f;
        var hips = Primitives.Pivot("Torso", root, new Vector3(0, 0.06f, 0));
        hips.Transform.LocalRotation = MathUtil.Euler(28f, 0, 0);
        var body = new SceneObject("TorsoMesh", hips);
        body.Transform.LocalPosition = new Vector3(0, -0.9f * k, 0);
        body.Transform.LocalScale = new Vector3(k);
        var bodyRenderer = body.AddComponent<MeshRenderer>();
        bodyRenderer.CustomMesh = meshes.BodyFar;
        bodyRenderer.Material = new Material(Color.White, name + "-body");

        var head = neck + new Vector3(0, 0.15f, 0.05f);
        var headObject = Primitives.Part("Head", root, PrimitiveMesh.Sphere, head, new Vector3(0.27f, 0.28f, 0.27f), new Material(Color.White, name + "-head"));
        var headRenderer = headObject.GetComponent<MeshRenderer>()!;
        headRenderer.CustomMesh = meshes.Head;
        if (helmet is { } shell)
        {
            Primitives.Part("Helmet", headObject, PrimitiveMesh.Sphere, new Vector3(0, 0.26f, -0.04f), new Vector3(1.14f, 0.74f, 1.16f), new Material(shell, name + "-helmet"));
        }

        var legs = root.AddComponent<Hearthside.Game.Packages.PedalingLegs>();
        legs.rider = root.Transform;
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side > 0 ? "R" : "L";
            var n = side > 0 ? 1 : 0;
            var shoulder = neck + new Vector3(side * 0.15f, -0.05f, 0);
            var hand = new Vector3(side * Grip.X, Grip.Y, Grip.Z);
            var elbow = ((shoulder + hand) / 2) + new Vector3(side * 0.05f, 0.03f, 0);
            Primitives.Span("UpperArm" + s, root, PrimitiveMesh.Capsule, shoulder, elbow, 0.09f, topM);
            Primitives.Span("Forearm" + s, root, PrimitiveMesh.Capsule, elbow, hand, 0.08f, skinM);
            Primitives.Part("Hand" + s, root, PrimitiveMesh.Sphere, hand, new Vector3(0.07f), skinM);

            var hip = new Vector3(side * 0.08f, 0.02f, 0.02f);
            var knee = new Vector3(side * 0.11f, -0.04f, 0.34f);
            var foot = Axle + new Vector3(side * 0.13f, side * 0.1f, 0);
            legs.hips[n] = hip;
            legs.thighs[n] = Primitives.Span("Thigh" + s, root, PrimitiveMesh.Capsule, hip, knee, 0.12f, legM).Transform;
            legs.shins[n] = Primitives.Span("Shin" + s, root, PrimitiveMesh.Capsule, knee, foot, 0.1f, legM).Transform;
            legs.shoes[n] = Primitives.Part("Shoe" + s, root, PrimitiveMesh.Cube, foot + new Vector3(0, -0.02f, 0.04f), new Vector3(0.09f, 0.06f, 0.18f), shoeM).Transform;
        }

        return root;
    }
}
