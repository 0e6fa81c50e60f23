namespace Hearthside.Game.Level;

/// <summary>The player's gun: fires along a ray and leaves a mark on the scenery it hits.</summary>
public sealed class PlayerWeaponScript : ScriptComponent
{
    /// <summary>How far in front of the surface a hit mark sits, so it never flickers into it.</summary>
    public const float HitMarkLift = 0.025f;

    public List<string> enemyTags = new();

    public int damage;

    public AudioClip? fireSound;

    public SceneObject? muzzleFlash;

    public SceneObject? hitMark;

    public Transform? fireRaycastOrigin;

    public void Fire()
    {
        GetComponent<AudioSource>()?.PlayOneShot(fireSound);
        muzzleFlash?.SetActive(true);

        var origin = fireRaycastOrigin ?? Transform;
        if (!WorldPhysics.Raycast(origin.Position, origin.Forward, out var hit))
        {
            return;
        }

        DebugLog.Log(hit.SceneObject.Name);
        if (enemyTags.Contains(hit.Collider.Tag) || hit.Collider.IsTrigger)
        {
            return;
        }

        if (hitMark == null)
        {
            return;
        }

        var mark = Instantiate(hitMark);
        mark.Transform.Position = hit.Point + (hit.Normal * HitMarkLift);
        mark.Transform.Rotation = FromUpTo(hit.Normal);
        mark.Transform.SetParent(hit.Transform, true);
        mark.SetActive(true);
    }

    /// <summary>The rotation that turns the up axis onto a direction.</summary>
    internal static Quaternion FromUpTo(Vector3 direction)
    {
        var to = Vector3.Normalize(direction);
        var dot = Vector3.Dot(Vector3.UnitY, to);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
