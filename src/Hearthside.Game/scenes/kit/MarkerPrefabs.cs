namespace Hearthside.Game.Scenes.Kit;

/// <summary>Task markers and effects: glowing rings and pads, footprint trails, arrows, confetti.</summary>
public static class MarkerPrefabs
{
    /// <summary>A pulsing translucent yellow ring on the floor, drawn on a child so the zone's own transform stays unscaled.</summary>
    public static SceneObject Ring(SceneObject parent, float diameter = 2f)
    {
        var ring = Shapes.Part(parent, "Ring", PrimitiveMesh.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(diameter, 0.04f, diameter), Palette.Glow(Palette.Task, 0.45f));
        Shapes.Part(ring, "Core", PrimitiveMesh.Cylinder, new Vector3(0, 0.6f, 0), new Vector3(0.7f, 0.5f, 0.7f), Palette.Glow(Color.White, 0.25f));
        ring.AddComponent<PulseRig>();
        return ring;
    }

    /// <summary>A translucent yellow parking box of the given footprint.</summary>
    public static SceneObject ParkingPad(SceneObject parent, float width, float length)
    {
        var pad = Shapes.Part(parent, "Pad", PrimitiveMesh.Cube, new Vector3(0, 0.04f, 0), new Vector3(width, 0.05f, length), Palette.Glow(Palette.Task, 0.4f));
        var edge = Palette.Glow(Palette.Task, 0.85f);
        // Low raised edges, kept within the markers' size rule; each stands on the ground as it shrinks.
        foreach (var (name, at, size) in new[]
        {
            ("EdgeL", new Vector3(-width / 2f, 0f, 0), new Vector3(0.08f, 0.45f, length)),
            ("EdgeR", new Vector3(width / 2f, 0f, 0), new Vector3(0.08f, 0.45f, length)),
            ("EdgeB", new Vector3(0, 0f, length / 2f), new Vector3(width, 0.45f, 0.08f)),
        })
        {
            var foot = MarkerSizeCap.On(Shapes.Empty(parent, name, at), size.Y, heightOnly: true);
            Shapes.Part(foot, "Edge", PrimitiveMesh.Cube, new Vector3(0, size.Y / 2f, 0), size, edge);
        }

        pad.AddComponent<PulseRig>().amount = 0.03f;
        return pad;
    }

    /// <summary>A line of footprints from one point to another (world positions, parent's space assumed unrotated).</summary>
    public static SceneObject Footprints(SceneObject parent, string name, Vector3 from, Vector3 to, bool active = true, float step = 0.55f) =>
        Footprints(parent, name, [from, to], active, step);

    /// <summary>Footprints along a bent way, leg by leg: through a doorway rather than across the wall beside it.</summary>
    public static SceneObject Footprints(SceneObject parent, string name, IReadOnlyList<Vector3> way, bool active = true, float step = 0.55f)
    {
        var trail = new SceneObject(name, parent, active);
        var mat = new Material(Color.FromHex("#FFD43B").WithAlpha(0.85f)) { Unlit = true };
        for (var leg = 1; leg < way.Count; leg++)
        {
            Prints(trail, way[leg - 1], way[leg], step, mat);
        }

        return trail;
    }

    private static void Prints(SceneObject trail, Vector3 from, Vector3 to, float step, Material mat)
    {
        var d = to - from;
        d.Y = 0;
        var len = d.Length();
        if (len < 0.01f)
        {
            return;
        }

        var dir = d / len;
        var side = new Vector3(dir.Z, 0, -dir.X);
        var yaw = MathF.Atan2(dir.X, dir.Z) * MathUtil.Rad2Deg;
        var n = (int)(len / step);
        for (var i = 1; i <= n; i++)
        {
            var p = from + (dir * (i * step)) + (side * ((i % 2 == 0) ? 0.14f : -0.14f));
            Shapes.Part(trail, "Print", PrimitiveMesh.Sphere, new Vector3(p.X, 0.02f, p.Z), new Vector3(0.14f, 0.02f, 0.26f), mat, euler: new Vector3(0, yaw, 0));
        }
    }

    /// <summary>A bouncing arrow pointing down at a place.</summary>
    public static SceneObject Arrow(SceneObject parent, string name, Vector3 at, bool active = true)
    {
        var root = new SceneObject(name, parent, active);
        root.Transform.LocalPosition = at + new Vector3(0, 2.4f, 0);
        // Head and shaft with the bounce, kept within the markers' size rule.
        MarkerSizeCap.On(root, 1.55f);
        var body = Shapes.Empty(root, "Bob", Vector3.Zero);
        var mat = new Material(Palette.Task) { Emission = Palette.Task * 0.5f };
        Shapes.Part(body, "Head", PrimitiveMesh.Cone, Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f), mat, euler: new Vector3(180, 0, 0));
        Shapes.Part(body, "Shaft", PrimitiveMesh.Cube, new Vector3(0, 0.6f, 0), new Vector3(0.26f, 0.6f, 0.26f), mat);
        body.AddComponent<BobRig>();
        return root;
    }

    /// <summary>
    /// A guide arrow: points from where a stage opens at its target until its stage is done or its target
    /// stops taking the player. It has no look of its own: the one <see cref="GuideArrowView"/> of the
    /// scene shows the newest live guide arrow over the player's head.
    /// </summary>
    public static SceneObject GuideArrow(SceneObject parent, string name, Vector3 at, SceneObject target, bool active = true)
    {
        var root = new SceneObject(name, parent, active);
        root.Transform.Position = at + new Vector3(0, 2.5f, 0);
        var pointer = root.AddComponent<Hearthside.Game.Level.LookAt2D>();
        pointer.targets = [target];
        return root;
    }

    /// <summary>The arrow the player sees: a flat yellow arrow, its tip along +Z, shown by a <see cref="GuideArrowView"/>.</summary>
    public static GuideArrowView GuideArrowView(SceneObject parent, Hearthside.Game.Scenes.Ui.ControlModeGate gate)
    {
        var root = new SceneObject("GuideArrowView", parent);
        var bob = Shapes.Empty(root, "Bob", Vector3.Zero, active: false);
        var rig = bob.AddComponent<BobRig>();
        rig.spin = 0f;
        rig.height = 0.18f;
        var mat = new Material(Palette.Task) { Emission = Palette.Task * 0.5f };
        // Flat, so that from behind its top reads as an arrow rather than its end as an oval.
        Shapes.Part(bob, "Head", PrimitiveMesh.Cone, new Vector3(0, 0, 0.55f), new Vector3(0.8f, 0.6f, 0.2f), mat, euler: new Vector3(90, 0, 0));
        Shapes.Part(bob, "Shaft", PrimitiveMesh.Cube, new Vector3(0, 0, -0.1f), new Vector3(0.28f, 0.12f, 0.8f), mat);
        var view = root.AddComponent<GuideArrowView>();
        view.gate = gate;
        view.visual = bob;
        view.trail = new SceneObject("GuideTrail", parent).AddComponent<GuideTrail>();
        var step = new SceneObject("StepGuide", root, active: false);
        view.stepGuide = step.AddComponent<Hearthside.Game.Level.LookAt2D>();
        return view;
    }

    private static readonly Color GlintCore = Color.FromHex("#FFE020");
    private static readonly Color GlintRay = Color.FromHex("#FFC21A");

    /// <summary>Gap between the top of the thing and the glint's centre, in glint sizes.</summary>
    public const float GlintGap = 1.2f;

    /// <summary>Highest bounce of a glint, metres: more and it no longer reads as sitting on its thing.</summary>
    public const float GlintBob = 0.1f;

    /// <summary>
    /// A bright sparkle sitting on something to be found, so it can be spotted from afar. It sits just over
    /// the top of what is already drawn under <paramref name="parent"/>, never higher than <paramref name="height"/>:
    /// one floating a metre above its thing read as a thing of its own and sent players to the wrong spot.
    /// </summary>
    public static SceneObject Glint(SceneObject parent, float height, float size, float bob)
    {
        // A gold sparkle with a bright yellow core rather than a white dot: white vanishes on the pale
        // pavement, a dark amber core vanished on the grass. Three thin rays flash as it turns.
        size = MathF.Max(size, 0.18f);
        var top = DrawnTop(parent);
        var at = top is { } y ? MathF.Min(height, y - parent.Transform.Position.Y + (size * GlintGap)) : height;
        var glint = Shapes.Empty(parent, "Glint", new Vector3(0, at, 0));
        Shapes.Part(glint, "Core", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(size * 1.3f), new Material(GlintCore) { Unlit = true });
        var ray = new Material(GlintRay) { Unlit = true };
        var (length, thin) = (size * 3.2f, size * 0.36f);
        Shapes.Part(glint, "RayUp", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(thin, length, thin), ray);
        Shapes.Part(glint, "RayAcross", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(length * 0.8f, thin, thin), ray);
        Shapes.Part(glint, "RayDeep", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(thin, thin, length * 0.8f), ray);
        glint.AddComponent<BobRig>().height = MathF.Min(bob, GlintBob);
        return glint;
    }

    /// <summary>The world height of the top of everything drawn under <paramref name="o"/> (shown or not yet), <paramref name="except"/>'s parts left out; null when nothing is.</summary>
    public static float? DrawnTop(SceneObject o, SceneObject? except = null)
    {
        float? top = null;
        foreach (var r in o.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var t = r.Transform;
            if (except != null && t.IsChildOf(except.Transform))
            {
                continue;
            }

            if (r.CustomMesh is { } mesh)
            {
                foreach (var v in mesh.Vertices)
                {
                    top = MathF.Max(top ?? float.MinValue, t.TransformPoint(v).Y);
                }

                continue;
            }

            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
                top = MathF.Max(top ?? float.MinValue, t.TransformPoint(corner).Y);
            }
        }

        return top;
    }

    /// <summary>Confetti bursting upwards, inactive until a task switches it on.</summary>
    public static SceneObject Confetti(SceneObject parent, string name = "Confetti", bool active = false)
    {
        var o = new SceneObject(name, parent, active);
        o.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        o.Transform.LocalRotation = MathUtil.Euler(-90, 0, 0);
        new EmitterPreset
        {
            Rate = 120f,
            Lifetime = 1.8f,
            Speed = 6f,
            ConeAngle = 35f,
            Size = 0.12f,
            Gravity = 5f,
            Palette = new[] { Palette.Task, Palette.Coral, Palette.SkyBlue, Palette.Mint, Color.FromHex("#B48AD8") },
        }.AddTo(o);
        return o;
    }
}
