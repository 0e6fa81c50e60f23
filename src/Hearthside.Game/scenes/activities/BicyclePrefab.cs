/*
 * Assembles the bicycle from primitives and returns its BicycleModel with the moving parts filled
 * in. The root carries the collider, rigidbody, shadow and model, while a child named Body holds
 * the frame, wheels, crank and riders, so the visible bike can move apart from its root. Build
 * places the parts first, then runs the rider builders on a holder at the saddle, gives their legs
 * the pedals, and finally hands the transforms to the model.
 */
using Hearthside.Game.Level;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes.Activities;

/// <summary>
/// The rideable bicycle: frame, turning wheels, pedals, a blob shadow and its riders (the son and
/// the mother by default; pass other rider builders, such as the kit's characters, to swap them).
/// </summary>
public static class BicyclePrefab
{
    /// <summary>
    /// Also the height of both axles, which is what makes the tyres touch y = 0; the model receives
    /// the same number.
    /// </summary>
    public const float WheelRadius = 0.34f;

    public static BicycleModel Build(SceneObject? parent, Vector3 position, float heading, params Func<SceneObject, SceneObject>[] riders)
    {
        var root = new SceneObject("Bicycle", parent) { Tag = "Player", Layer = Layers.IgnoreRaycast };
        root.Transform.SetPositionAndRotation(position, MathUtil.Euler(0, heading, 0));
        var body = root.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so physics forces do not move the bike; its transform has
        // to be driven by code.
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = root.AddComponent<BoxCollider>();
        // With its centre at 0.8, a height of 1.6 reaches from the ground at 0 up to 1.6.
        box.Size = new Vector3(0.5f, 1.6f, 1.7f);
        box.Center = new Vector3(0, 0.8f, 0);

        var frameM = new Material(new Color(0.93f, 0.35f, 0.3f), "bike-frame");
        var darkM = new Material(new Color(0.15f, 0.15f, 0.17f), "bike-tyre");
        var metalM = new Material(new Color(0.78f, 0.8f, 0.84f), "bike-metal");

        // Hung on the root and not on Body, so it stays on the ground when Body is lifted or
        // tilted. The small height keeps it from lying in the same plane as the ground.
        var shadow = Primitives.Part("Shadow", root, PrimitiveMesh.Cylinder, new Vector3(0, 0.01f, 0), new Vector3(0.7f, 0.01f, 1.7f), new Material(new Color(0, 0, 0, 0.3f), "bike-shadow") { Unlit = true });
        shadow.GetComponent<MeshRenderer>()!.CastShadows = false;

        var frame = new SceneObject("Body", root);
        var rear = Wheel(frame, "RearWheel", new Vector3(0, WheelRadius, -0.52f), darkM, metalM);
        var front = Wheel(frame, "FrontWheel", new Vector3(0, WheelRadius, 0.52f), darkM, metalM);

        // Three joints shared by the tubes below: crank axle, saddle and steering head.
        // RiderFigures has the grips and axle as fixed offsets from the saddle, so moving a joint
        // here means changing those too.
        var bb = new Vector3(0, 0.36f, -0.04f);
        var seat = new Vector3(0, 0.86f, -0.26f);
        var head = new Vector3(0, 0.9f, 0.4f);
        Primitives.Span("SeatTube", frame, PrimitiveMesh.Cylinder, bb, seat, 0.05f, frameM);
        Primitives.Span("TopTube", frame, PrimitiveMesh.Cylinder, seat + new Vector3(0, -0.06f, 0), head, 0.05f, frameM);
        Primitives.Span("DownTube", frame, PrimitiveMesh.Cylinder, bb, head + new Vector3(0, -0.08f, 0), 0.055f, frameM);
        Primitives.Span("ChainStay", frame, PrimitiveMesh.Cylinder, bb, new Vector3(0, WheelRadius, -0.52f), 0.04f, frameM);
        Primitives.Span("SeatStay", frame, PrimitiveMesh.Cylinder, seat + new Vector3(0, -0.06f, 0), new Vector3(0, WheelRadius, -0.52f), 0.035f, frameM);
        Primitives.Span("Fork", frame, PrimitiveMesh.Cylinder, head, new Vector3(0, WheelRadius, 0.52f), 0.04f, metalM);
        Primitives.Span("Stem", frame, PrimitiveMesh.Cylinder, head, head + new Vector3(0, 0.14f, 0.04f), 0.04f, metalM);
        // Turned 90 degrees about z, so the cylinder's 0.56 length runs from side to side.
        Primitives.Part("Handlebar", frame, PrimitiveMesh.Cylinder, head + new Vector3(0, 0.14f, 0.06f), new Vector3(0.04f, 0.56f, 0.04f), metalM, new Vector3(0, 0, 90));
        Primitives.Part("Saddle", frame, PrimitiveMesh.Cube, seat + new Vector3(0, 0.03f, 0), new Vector3(0.16f, 0.05f, 0.26f), darkM);

        // The pivot sits on the axle, so turning it carries the chainring, arms and pedals round
        // together.
        var crank = Primitives.Pivot("Crank", frame, bb);
        Primitives.Part("Chainring", crank, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.2f, 0.02f, 0.2f), metalM, new Vector3(0, 0, 90));
        // The side sets both x and y, which puts the arms half a turn apart: right pedal at y
        // 0.16, left at -0.16.
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = Primitives.Span("CrankArm", crank, PrimitiveMesh.Cube, new Vector3(side * 0.07f, 0, 0), new Vector3(side * 0.07f, side * 0.16f, 0), 0.03f, metalM);
            arm.Name = side > 0 ? "CrankArmR" : "CrankArmL";
            // The names PedalL and PedalR are looked up again below to connect the riders' feet.
            Primitives.Part(side > 0 ? "PedalR" : "PedalL", crank, PrimitiveMesh.Cube, new Vector3(side * 0.13f, side * 0.16f, 0), new Vector3(0.1f, 0.025f, 0.07f), darkM);
        }

        var seatHolder = Primitives.Pivot("Riders", frame, seat + new Vector3(0, 0.05f, 0));
        // With no builders passed, the son and the mother ride; the order given here is the order
        // in model.riders.
        var builders = riders.Length > 0 ? riders : new Func<SceneObject, SceneObject>[] { RiderFigures.Son, RiderFigures.Mother };
        // ToArray runs each builder once, now. Left lazy, the query would build the riders again
        // each time it was read.
        var built = builders.Select(b => b(seatHolder)).ToArray();

        // Riders that pedal put their feet on this bike's pedals.
        var pedalL = crank.Transform.Find("PedalL");
        var pedalR = crank.Transform.Find("PedalR");
        // A rider without PedalingLegs yields null, which OfType drops, so such riders are left as
        // built.
        foreach (var legs in built.Select(r => r.GetComponent<PedalingLegs>()).OfType<PedalingLegs>())
        {
            // Left first, then right, the same order in which RiderFigures fills the leg arrays.
            legs.pedals = new[] { pedalL, pedalR };
        }

        var model = root.AddComponent<BicycleModel>();
        root.AddComponent<FallGuard>();
        model.riders = built;
        model.body = frame.Transform;
        model.frontWheel = front.Transform;
        model.rearWheel = rear.Transform;
        model.crank = crank.Transform;
        model.WheelRadius = WheelRadius;
        return model;
    }

    /// <summary>The control hub on "gameScenario", where the bicycle finds it.</summary>
    public static controlHub BuildHub(SceneObject? parent) => new SceneObject(controlHub.HubObjectName, parent).AddComponent<controlHub>();

    /// <summary>
    /// Returns the pivot at the axle. The parts are centred on it, so the wheel spins in place when
    /// the pivot turns.
    /// </summary>
    private static SceneObject Wheel(SceneObject frame, string name, Vector3 at, Material tyre, Material metal)
    {
        var pivot = Primitives.Pivot(name, frame, at);
        Primitives.Part("Tyre", pivot, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(WheelRadius * 2, 0.05f, WheelRadius * 2), tyre, new Vector3(0, 0, 90));
        // Slightly wider than the tyre (0.055 against 0.05), so its faces stand proud and are not
        // hidden inside it.
        Primitives.Part("Rim", pivot, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3((WheelRadius * 2) - 0.08f, 0.055f, (WheelRadius * 2) - 0.08f), metal, new Vector3(0, 0, 90));
        Primitives.Part("SpokeA", pivot, PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.02f, (WheelRadius * 2) - 0.1f, 0.03f), tyre);
        Primitives.Part("SpokeB", pivot, PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.02f, 0.03f, (WheelRadius * 2) - 0.1f), tyre);
        Primitives.Part("Hub", pivot, PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.08f, 0.1f, 0.08f), metal, new Vector3(0, 0, 90));
        return pivot;
    }
}
