using Hearthside.Game.Packages;

namespace Hearthside.Game.Tests.Level;

/// <summary>Small test bodies: a walking player, a car with one or two colliders, and trigger zones.</summary>
internal static class Bodies
{
    public static SceneObject Walker(Vector3 at, string name = "Walker")
    {
        var o = new SceneObject(name);
        o.Tag = "Player";
        o.Transform.Position = at;
        var c = o.AddComponent<CapsuleCollider>();
        c.Radius = 0.3f;
        c.Height = 1.8f;
        c.Center = new Vector3(0, 0.9f, 0);
        var b = o.AddComponent<Rigidbody>();
        b.UseGravity = false;
        o.AddComponent<ThirdPersonController>();
        return o;
    }

    /// <summary>A car whose body collider sits on the root, optionally with a second collider on a child.</summary>
    public static SceneObject Car(Vector3 at, bool childCollider = false)
    {
        var o = new SceneObject("Car");
        o.Tag = "Player";
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.2f, 4f);
        var b = o.AddComponent<Rigidbody>();
        b.IsKinematic = true;
        b.UseGravity = false;
        o.AddComponent<CarController>();
        if (childCollider)
        {
            new SceneObject("Bumper", o).AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.4f, 0.4f);
        }

        return o;
    }

    public static SceneObject Zone(string name, Vector3 at, Vector3 size, bool active = true)
    {
        var o = new SceneObject(name, null, active);
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return o;
    }

    public static readonly Vector3 Away = new(500, 0, 500);
}
