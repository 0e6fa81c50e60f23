namespace Hearthside.Game.Scenes.Activities;

/// <summary>
/// Seated riders for the bicycle, built from primitives in the family's colours: rider 0 the son,
/// rider 1 the mother. Each is built around the saddle at the origin, facing +z.
/// </summary>
public static class RiderFigures
{
    private static readonly Color Skin = new(0.96f, 0.8f, 0.66f);

    public static SceneObject Son(SceneObject parent) =>
        Seated("Rider_Son", parent, top: new Color(0.35f, 0.72f, 0.4f), legs: new Color(0.3f, 0.38f, 0.55f), hair: new Color(0.35f, 0.22f, 0.12f), longHair: false, scale: 0.85f);

    public static SceneObject Mother(SceneObject parent) =>
        Seated("Rider_Mother", parent, top: new Color(0.97f, 0.5f, 0.45f), legs: new Color(0.97f, 0.5f, 0.45f), hair: new Color(0.2f, 0.12f, 0.08f), longHair: true, scale: 1f);

    private static SceneObject Seated(string name, SceneObject parent, Color top, Color legs, Color hair, bool longHair, float scale)
    {
        var root = new SceneObject(name, parent);
        root.Transform.LocalScale = new Vector3(scale);
        var topM = new Material(top, name + "-top");
        var legM = new Material(legs, name + "-legs");
        var skinM = new Material(Skin, name + "-skin");
        var hairM = new Material(hair, name + "-hair");
        var shoeM = new Material(new Color(0.2f, 0.2f, 0.24f), name + "-shoes");

        var hip = new Vector3(0, 0.08f, 0);
        var shoulder = new Vector3(0, 0.62f, 0.2f);
        Primitives.Span("Torso", root, PrimitiveMesh.Capsule, hip, shoulder, 0.34f, topM);
        Primitives.Part("Head", root, PrimitiveMesh.Sphere, shoulder + new Vector3(0, 0.26f, 0.05f), new Vector3(0.28f), skinM);
        Primitives.Part("Hair", root, PrimitiveMesh.Sphere, shoulder + new Vector3(0, 0.32f, 0.02f), new Vector3(0.3f, 0.2f, 0.3f), hairM);
        if (longHair)
        {
            Primitives.Part("Ponytail", root, PrimitiveMesh.Capsule, shoulder + new Vector3(0, 0.18f, -0.14f), new Vector3(0.12f, 0.26f, 0.12f), hairM);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            var s = side > 0 ? "R" : "L";
            var arm = shoulder + new Vector3(side * 0.17f, -0.03f, 0);
            var hand = new Vector3(side * 0.27f, 0.5f, 0.62f);
            Primitives.Span("Arm" + s, root, PrimitiveMesh.Capsule, arm, hand, 0.1f, topM);
            Primitives.Part("Hand" + s, root, PrimitiveMesh.Sphere, hand, new Vector3(0.08f), skinM);
            var knee = new Vector3(side * 0.1f, 0.1f, 0.32f);
            var foot = new Vector3(side * 0.13f, -0.5f, 0.22f);
            Primitives.Span("Thigh" + s, root, PrimitiveMesh.Capsule, hip + new Vector3(side * 0.09f, 0, 0), knee, 0.13f, legM);
            Primitives.Span("Shin" + s, root, PrimitiveMesh.Capsule, knee, foot, 0.11f, longHair ? skinM : legM);
            Primitives.Part("Shoe" + s, root, PrimitiveMesh.Cube, foot + new Vector3(0, -0.03f, 0.05f), new Vector3(0.1f, 0.07f, 0.2f), shoeM);
        }

        return root;
    }
}
