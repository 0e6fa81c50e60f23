using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// Garden hoses as soft tubes along a smooth curve through a few points: they sag from where they are
/// held, lie along the lawn and bend round, instead of straight sticks. Each shape is built once.
/// </summary>
public static class HoseMeshes
{
    public static readonly Color Green = Color.FromHex("#2E8B57");

    [ProcessWide("Modelled shapes never change; every run shares them (and the renderer uploads each once).")]
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Mesh> Cache = new();

    /// <summary>The hose Dad holds: from the nozzle in his hands it sags to the lawn behind him and trails off (his own space).</summary>
    public static Mesh Held() => Cache.GetOrAdd("held", _ => Tube(
        [new(0, 1.1f, 0.62f), new(0, 1.08f, 0.1f), new(0.12f, 0.85f, -0.12f), new(0.26f, 0.35f, -0.3f), new(0.32f, 0.04f, -0.75f), new(0.1f, 0.04f, -1.6f), new(-0.35f, 0.04f, -2.4f), new(-0.5f, 0.04f, -3.4f)],
        0.045f));

    /// <summary>The burst hose from the tap's spout (at 0.55 m on the post) down to the lawn, where it loops round to the split (the tap's space).</summary>
    public static Mesh FromTap() => Cache.GetOrAdd("tap", _ => Tube(
        [new(0, 0.55f, 0.08f), new(0, 0.42f, 0.2f), new(0.05f, 0.05f, 0.3f), new(0.55f, 0.04f, 0.1f), new(0.7f, 0.04f, -0.5f), new(0.3f, 0.04f, -1.0f), new(-0.35f, 0.04f, -0.85f), new(-0.45f, 0.04f, -0.3f), new(-0.1f, 0.04f, -0.25f), new(0.3f, 0.06f, -1.1f)],
        0.05f));

    /// <summary>A tube of the given radius along a smooth curve through the points, eight segments round and four along each span.</summary>
    public static Mesh Tube(IReadOnlyList<Vector3> points, float radius, Color? colour = null, int round = 8, int perSpan = 4)
    {
        // The curve swings a little past its points where it comes down to the lawn: it lies on it instead.
        var path = Smooth(points, perSpan).Select(p => p with { Y = MathF.Max(p.Y, radius) }).ToList();
        var rings = new List<Vector3[]>(path.Count);
        var side = Vector3.UnitX;
        for (var i = 0; i < path.Count; i++)
        {
            var along = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            along = along.LengthSquared() > 1e-10f ? Vector3.Normalize(along) : Vector3.UnitZ;

            // Carry the ring's sideways axis along the curve, so the tube does not twist where it turns.
            side -= along * Vector3.Dot(side, along);
            if (side.LengthSquared() < 1e-6f)
            {
                side = MathF.Abs(along.Y) < 0.9f ? Vector3.Cross(Vector3.UnitY, along) : Vector3.UnitX;
            }

            side = Vector3.Normalize(side);
            var up = Vector3.Cross(along, side);
            var ring = new Vector3[round];
            for (var s = 0; s < round; s++)
            {
                var a = s * MathF.Tau / round;
                ring[s] = path[i] + (((side * MathF.Cos(a)) + (up * MathF.Sin(a))) * radius);
            }

            rings.Add(ring);
        }

        var c = colour ?? Green;
        var dark = new Color(c.R * 0.8f, c.G * 0.8f, c.B * 0.8f, c.A);
        return new MeshBuilder().Rings(rings, (r, s) => s < round / 2 ? c : dark).Build();
    }

    /// <summary>Points along a Catmull-Rom curve through the given points (ends included).</summary>
    internal static List<Vector3> Smooth(IReadOnlyList<Vector3> p, int perSpan)
    {
        var result = new List<Vector3>();
        for (var i = 0; i + 1 < p.Count; i++)
        {
            var p0 = p[Math.Max(i - 1, 0)];
            var p1 = p[i];
            var p2 = p[i + 1];
            var p3 = p[Math.Min(i + 2, p.Count - 1)];
            for (var k = 0; k < perSpan; k++)
            {
                var t = (float)k / perSpan;
                var t2 = t * t;
                var t3 = t2 * t;
                result.Add(0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3)));
            }
        }

        result.Add(p[^1]);
        return result;
    }
}
