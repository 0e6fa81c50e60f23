namespace Hearthside.Game.Scenes.Kit.Modelling;

/// <summary>
/// Puts a model together from soft shapes (ellipsoids, tapered tubes, lofts of rings, boxes) into one mesh
/// with vertex colours, so a whole body part costs one draw. Triangles wind clockwise seen from outside,
/// as the engine's left-handed space reads them.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colours = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _vertices.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>An ellipsoid round <paramref name="centre"/> with its three half-axes, turned by <paramref name="rotation"/>.</summary>
    public MeshBuilder Ellipsoid(Vector3 centre, Vector3 radii, Color colour, Quaternion? rotation = null, int segments = 12, int rings = 8)
    {
        var q = rotation ?? Quaternion.Identity;
        var list = new List<Vector3[]>(rings + 1);
        for (var r = 0; r <= rings; r++)
        {
            var lat = -MathF.PI / 2f + (MathF.PI * r / rings);
            var ring = new Vector3[segments];
            for (var s = 0; s < segments; s++)
            {
                var lon = s * MathF.Tau / segments;
                var d = new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
                ring[s] = centre + Vector3.Transform(d * radii, q);
            }

            list.Add(ring);
        }

        return Rings(list, (_, _) => colour, smooth: true);
    }

    /// <summary>A rounded tube from <paramref name="a"/> (radius <paramref name="ra"/>) to <paramref name="b"/> (radius <paramref name="rb"/>) with round ends.</summary>
    public MeshBuilder Tube(Vector3 a, Vector3 b, float ra, float rb, Color colour, int segments = 10, int capRings = 3)
    {
        var axis = b - a;
        var length = axis.Length();
        if (length < 1e-5f)
        {
            return Ellipsoid(a, new Vector3(MathF.Max(ra, rb)), colour, null, segments, capRings * 2);
        }

        var up = axis / length;
        var side = MathF.Abs(up.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(up, Vector3.UnitY)) : Vector3.UnitX;
        var front = Vector3.Cross(side, up);
        var list = new List<Vector3[]>();
        void Ring(Vector3 at, float radius)
        {
            var ring = new Vector3[segments];
            for (var s = 0; s < segments; s++)
            {
                var lon = s * MathF.Tau / segments;
                ring[s] = at + (((side * MathF.Sin(lon)) + (front * MathF.Cos(lon))) * radius);
            }

            list.Add(ring);
        }

        for (var k = 0; k <= capRings; k++)
        {
            var t = MathF.PI / 2f * k / capRings;
            Ring(a - (up * (ra * MathF.Cos(t))), ra * MathF.Sin(t));
        }

        for (var k = capRings; k >= 0; k--)
        {
            var t = MathF.PI / 2f * k / capRings;
            Ring(b + (up * (rb * MathF.Cos(t))), rb * MathF.Sin(t));
        }

        return Rings(list, (_, _) => colour, smooth: true);
    }

    /// <summary>
    /// A closed surface through rings of points (each ring the same count, going round its centre): the
    /// first and last rings are closed with a fan. <paramref name="colour"/> picks each quad's colour by ring
    /// and segment; with <paramref name="smooth"/> off every quad keeps its own flat normal.
    /// </summary>
    public MeshBuilder Rings(IReadOnlyList<Vector3[]> rings, Func<int, int, Color> colour, bool smooth = true, bool capEnds = true)
    {
        if (rings.Count < 2)
        {
            return this;
        }

        var n = rings[0].Length;
        var centres = rings.Select(r => r.Aggregate(Vector3.Zero, (s, p) => s + p) / r.Length).ToArray();
        var normals = new Vector3[rings.Count][];
        for (var r = 0; r < rings.Count; r++)
        {
            normals[r] = new Vector3[n];
            for (var s = 0; s < n; s++)
            {
                var along = rings[Math.Min(r + 1, rings.Count - 1)][s] - rings[Math.Max(r - 1, 0)][s];
                var round = rings[r][(s + 1) % n] - rings[r][(s + n - 1) % n];
                var nrm = Vector3.Cross(along, round);
                var outward = rings[r][s] - centres[r];
                if (nrm.LengthSquared() < 1e-12f)
                {
                    // A ring shrunk to a point: the end of the shape, facing along it.
                    nrm = r == 0 ? centres[0] - centres[1] : centres[r] - centres[r - 1];
                }
                else if (Vector3.Dot(nrm, outward) < 0f)
                {
                    nrm = -nrm;
                }

                normals[r][s] = nrm.LengthSquared() > 1e-12f ? Vector3.Normalize(nrm) : Vector3.UnitY;
            }
        }

        for (var r = 0; r + 1 < rings.Count; r++)
        {
            for (var s = 0; s < n; s++)
            {
                var s1 = (s + 1) % n;
                var c = colour(r, s);
                var p00 = rings[r][s];
                var p01 = rings[r][s1];
                var p10 = rings[r + 1][s];
                var p11 = rings[r + 1][s1];
                var flat = Vector3.Cross(p10 - p00, p01 - p00);
                if (flat.LengthSquared() < 1e-14f)
                {
                    flat = Vector3.Cross(p11 - p01, p10 - p01);
                }

                var mid = (p00 + p01 + p10 + p11) * 0.25f;
                var midCentre = (centres[r] + centres[r + 1]) * 0.5f;
                if (Vector3.Dot(flat, mid - midCentre) < 0f)
                {
                    flat = -flat;
                }

                flat = flat.LengthSquared() > 1e-14f ? Vector3.Normalize(flat) : normals[r][s];
                var i00 = Vertex(p00, smooth ? normals[r][s] : flat, c);
                var i01 = Vertex(p01, smooth ? normals[r][s1] : flat, c);
                var i10 = Vertex(p10, smooth ? normals[r + 1][s] : flat, c);
                var i11 = Vertex(p11, smooth ? normals[r + 1][s1] : flat, c);
                Triangle(i00, i10, i11, flat);
                Triangle(i00, i11, i01, flat);
            }
        }

        if (capEnds)
        {
            Cap(rings[0], centres[0], Vector3.Normalize(centres[0] - centres[1]), colour(0, 0));
            Cap(rings[^1], centres[^1], Vector3.Normalize(centres[^1] - centres[^2]), colour(rings.Count - 2, 0));
        }

        return this;
    }

    /// <summary>A box with flat faces, turned by <paramref name="rotation"/> round its centre.</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size, Color colour, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size / 2f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var a = 0; a < 3; a++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var nrm = axes[a] * sign;
                var u = axes[(a + 1) % 3];
                var v = axes[(a + 2) % 3];
                var faceCentre = nrm * Component(h, a);
                var du = u * Component(h, (a + 1) % 3);
                var dv = v * Component(h, (a + 2) % 3);
                var wn = Vector3.Transform(nrm, q);
                var i0 = Vertex(centre + Vector3.Transform(faceCentre - du - dv, q), wn, colour);
                var i1 = Vertex(centre + Vector3.Transform(faceCentre + du - dv, q), wn, colour);
                var i2 = Vertex(centre + Vector3.Transform(faceCentre + du + dv, q), wn, colour);
                var i3 = Vertex(centre + Vector3.Transform(faceCentre - du + dv, q), wn, colour);
                Triangle(i0, i1, i2, wn);
                Triangle(i0, i2, i3, wn);
            }
        }

        return this;
    }

    /// <summary>A flat ring (a wheel rim, a hub cap) in the plane across <paramref name="normal"/>.</summary>
    public MeshBuilder Disc(Vector3 centre, Vector3 normal, float radius, Color colour, int segments = 12)
    {
        var nrm = Vector3.Normalize(normal);
        var side = MathF.Abs(nrm.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(nrm, Vector3.UnitY)) : Vector3.UnitX;
        var front = Vector3.Cross(side, nrm);
        var ring = new Vector3[segments];
        for (var s = 0; s < segments; s++)
        {
            var a = s * MathF.Tau / segments;
            ring[s] = centre + (((side * MathF.Sin(a)) + (front * MathF.Cos(a))) * radius);
        }

        Cap(ring, centre, nrm, colour);
        return this;
    }

    /// <summary>A flat four-cornered panel (a window pane) facing <paramref name="outward"/>, coloured corner by corner.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color ca, Color cb, Color cc, Color cd)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.Normalize(outward);
        if (Vector3.Dot(n, outward) < 0f)
        {
            n = -n;
        }

        var i0 = Vertex(a, n, ca);
        var i1 = Vertex(b, n, cb);
        var i2 = Vertex(c, n, cc);
        var i3 = Vertex(d, n, cd);
        Triangle(i0, i1, i2, n);
        Triangle(i0, i2, i3, n);
        return this;
    }

    /// <summary>A flat fan from <paramref name="centre"/> through the points of an outline (a half-disc, a panel).</summary>
    public MeshBuilder Fan(Vector3 centre, IReadOnlyList<Vector3> outline, Vector3 facing, Color colour, bool closed = false)
    {
        var nrm = Vector3.Normalize(facing);
        var mid = Vertex(centre, nrm, colour);
        var first = _vertices.Count;
        foreach (var p in outline)
        {
            Vertex(p, nrm, colour);
        }

        var count = closed ? outline.Count : outline.Count - 1;
        for (var s = 0; s < count; s++)
        {
            Triangle(mid, first + s, first + ((s + 1) % outline.Count), nrm);
        }

        return this;
    }

    public Mesh Build() => new(_vertices.ToArray(), _normals.ToArray(), _indices.ToArray(), _colours.ToArray());

    /// <summary>The mesh moved by <paramref name="shift"/> (built in a parent's space, drawn from a child placed elsewhere).</summary>
    public Mesh Build(Vector3 shift) => new(_vertices.Select(v => v + shift).ToArray(), _normals.ToArray(), _indices.ToArray(), _colours.ToArray());

    private void Cap(Vector3[] ring, Vector3 centre, Vector3 facing, Color colour)
    {
        var size = ring.Max(p => (p - centre).LengthSquared());
        if (size < 1e-10f)
        {
            return;
        }

        var mid = Vertex(centre, facing, colour);
        var first = _vertices.Count;
        foreach (var p in ring)
        {
            Vertex(p, facing, colour);
        }

        for (var s = 0; s < ring.Length; s++)
        {
            Triangle(mid, first + s, first + ((s + 1) % ring.Length), facing);
        }
    }

    private int Vertex(Vector3 p, Vector3 n, Color c)
    {
        _vertices.Add(p);
        _normals.Add(n);
        _colours.Add(c);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle, turning it round when it does not face <paramref name="outward"/>.</summary>
    private void Triangle(int a, int b, int c, Vector3 outward)
    {
        var cross = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (cross.LengthSquared() < 1e-16f)
        {
            return;
        }

        if (Vector3.Dot(cross, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
