namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// Draws a shop's goods only while the eye is in or near the shop. From anywhere else the walls and the
/// roof hide them, yet they would still fill the frame's triangles (the batches know no walls). Only the
/// renderers are switched, never the objects: the fittings stay solid, and each of the two states bakes
/// once, after which the batches are kept.
/// </summary>
public sealed class InteriorDetail : ScriptComponent
{
    public Vector2 min;
    public Vector2 max;

    /// <summary>How far outside the walls the eye may be and still see in (through the door, from the car park).</summary>
    public float reach = 14f;

    public List<MeshRenderer> detail = new();

    private bool? _shown;

    protected override void Update()
    {
        // Headless there is no eye: leave everything as built.
        if (Camera.Main is not { } cam)
        {
            return;
        }

        var p = cam.Transform.Position;
        var show = p.X > min.X - reach && p.X < max.X + reach && p.Z > min.Y - reach && p.Z < max.Y + reach;
        if (show == _shown)
        {
            return;
        }

        _shown = show;
        foreach (var r in detail)
        {
            r.Enabled = show;
        }
    }

    /// <summary>Puts one on <paramref name="room"/> for the building x0..x1, z0..z1, taking every fitting called one of <paramref name="names"/>.</summary>
    public static InteriorDetail On(SceneObject room, float x0, float x1, float z0, float z1, params string[] names)
    {
        var d = room.AddComponent<InteriorDetail>();
        d.min = new Vector2(x0, z0);
        d.max = new Vector2(x1, z1);
        d.detail.AddRange(room.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => names.Contains(r.SceneObject.Name)));
        return d;
    }
}
