using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Bench;

/// <summary>
/// A generated town of a given object count at a fixed density (the field grows wider, not denser):
/// a quarter with colliders (static solids, trigger zones and moving bodies), a tenth running
/// sequences, the rest plain objects, some grouped under a parent and some with an Update script.
/// </summary>
public static class TownScene
{
    /// <summary>Square metres of ground per object.</summary>
    public const float AreaPerObject = 5f;

    public static float HalfSize(int count) => MathF.Sqrt(count * AreaPerObject) * 0.5f;

    public static SceneDefinition Definition(int count, int seed) => new("Town" + count, rt => Build(count, seed));

    private static void Build(int count, int seed)
    {
        var random = new Random(seed);
        var half = HalfSize(count);
        var zones = count / 20;
        var kinematic = count / 40;
        var dynamic = count / 40;
        var solids = (count / 4) - zones - kinematic - dynamic;
        var sequenced = count / 10;
        var plain = count - zones - kinematic - dynamic - solids - sequenced;

        Vector3 Spot(float y) => new((random.NextSingle() * 2 - 1) * half, y, (random.NextSingle() * 2 - 1) * half);

        // Plain objects: houses of one root and up to four children; a fifth of them turn each frame.
        var plainObjects = new List<SceneObject>(plain);
        SceneObject? house = null;
        for (var i = 0; i < plain; i++)
        {
            SceneObject o;
            if (i % 5 == 0)
            {
                house = new SceneObject("House" + i);
                house.Transform.Position = Spot(0);
                house.Transform.EulerAngles = new Vector3(0, random.NextSingle() * 360, 0);
                o = house;
            }
            else
            {
                o = new SceneObject("Part" + i, house);
                o.Transform.LocalPosition = new Vector3(random.NextSingle() * 4 - 2, random.NextSingle() * 3, random.NextSingle() * 4 - 2);
            }

            if (i % 5 == 1)
            {
                o.AddComponent<Spinner>().DegreesPerFrame = 0.5f + random.NextSingle();
            }

            plainObjects.Add(o);
        }

        // Static solids; a third of them sit under a house so their world pose goes through a parent.
        for (var i = 0; i < solids; i++)
        {
            var parent = i % 3 == 0 && plainObjects.Count > 0 ? plainObjects[random.Next(plainObjects.Count)] : null;
            var o = new SceneObject("Solid" + i, parent);
            if (parent == null)
            {
                o.Transform.Position = Spot(0.5f);
            }
            else
            {
                o.Transform.LocalPosition = new Vector3(random.NextSingle() * 2 - 1, 0.5f, random.NextSingle() * 2 - 1);
            }

            AddShape(o, i % 3, 0.4f + random.NextSingle() * 0.8f);
        }

        for (var i = 0; i < zones; i++)
        {
            var o = new SceneObject("Zone" + i);
            o.Transform.Position = Spot(0.5f);
            var c = AddShape(o, i % 2 == 0 ? 0 : 1, 2f + random.NextSingle() * 2f);
            c.IsTrigger = true;
            o.AddComponent<Zone>();
        }

        for (var i = 0; i < kinematic; i++)
        {
            var o = new SceneObject("Walker" + i);
            var centre = Spot(0);
            o.Transform.Position = centre;
            AddShape(o, 1 + (i % 2), 0.5f);
            var body = o.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            var mover = o.AddComponent<Circler>();
            mover.Centre = centre;
            mover.Radius = 2f + random.NextSingle() * 4f;
            mover.RadiansPerStep = 0.02f + random.NextSingle() * 0.05f;
        }

        for (var i = 0; i < dynamic; i++)
        {
            var o = new SceneObject("Ball" + i);
            o.Transform.Position = Spot(0.5f);
            AddShape(o, i % 2, 0.5f);
            var body = o.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Constraints = RigidbodyConstraints.FreezePositionY;
            var drift = o.AddComponent<Drifter>();
            drift.HalfSize = half;
            var a = random.NextSingle() * MathF.Tau;
            drift.StartVelocity = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (1f + random.NextSingle() * 2f);
        }

        for (var i = 0; i < sequenced; i++)
        {
            var o = new SceneObject("Lamp" + i);
            o.Transform.Position = Spot(2f);
            var blink = o.AddComponent<Blinker>();
            blink.Seed = random.Next();
            blink.Target = plainObjects.Count > 0 ? plainObjects[random.Next(plainObjects.Count)] : null;
            if (blink.Target != null && blink.Target.ChildCount > 0)
            {
                // Toggling a whole house would switch its solids on and off too; keep to leaves.
                blink.Target = blink.Target.GetChild(0);
            }
        }
    }

    /// <summary>0 box, 1 sphere, 2 capsule, of about the given size.</summary>
    private static Collider AddShape(SceneObject o, int kind, float size)
    {
        switch (kind)
        {
            case 0:
                var box = o.AddComponent<BoxCollider>();
                box.Size = new Vector3(size, size * 0.8f, size * 1.2f);
                return box;
            case 1:
                var sphere = o.AddComponent<SphereCollider>();
                sphere.Radius = size * 0.5f;
                return sphere;
            default:
                var capsule = o.AddComponent<CapsuleCollider>();
                capsule.Radius = size * 0.3f;
                capsule.Height = size * 1.5f;
                return capsule;
        }
    }
}
