namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Shows a place's panel only while the player stands by it, so it does not stay over the view once
/// she walks on, and comes back when she returns (the balloon stall). Before she is someone the place
/// serves it stays away too: the stall's card would lie over the costume tent's, next door.
/// </summary>
public sealed class NearbyPanel : ScriptComponent
{
    public SceneObject? panel;

    /// <summary>Where the player stands now, or null while nobody the place serves is walking (the panel stays away).</summary>
    public Func<Vector3?> player = () => null;

    public float radius = 2.5f;

    protected override void Update()
    {
        if (panel == null)
        {
            return;
        }

        var near = false;
        if (player() is { } at)
        {
            var d = at - Transform.Position;
            near = (d.X * d.X) + (d.Z * d.Z) <= radius * radius;
        }

        if (panel.ActiveSelf != near)
        {
            panel.SetActive(near);
        }
    }
}
