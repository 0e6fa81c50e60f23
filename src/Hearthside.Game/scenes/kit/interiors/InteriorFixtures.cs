namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>Places the shared interior meshes: static parts the batches take, and a solid box where a fitting stands.</summary>
public static class InteriorFixtures
{
    /// <summary>A floor sheet lying just over the building's own floor.</summary>
    public static SceneObject Floor(SceneObject parent, string name, Mesh mesh, Vector3 centre, float lift = 0.043f) =>
        PropPrefabs.Model(parent, name, mesh, centre + new Vector3(0, lift, 0), Vector3.One);

    /// <summary>
    /// A fitting that blocks: its mesh, turned by <paramref name="yaw"/>, with a solid box of
    /// <paramref name="footprint"/> (width along its X, depth along its Z) and <paramref name="height"/>.
    /// </summary>
    public static SceneObject Solid(SceneObject parent, string name, Mesh mesh, Vector3 at, float yaw, Vector2 footprint, float height)
    {
        var o = PropPrefabs.Model(parent, name, mesh, at, Vector3.One, yaw);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(footprint.X, height, footprint.Y);
        box.Center = new Vector3(0, height / 2f, 0);
        return o;
    }
}
