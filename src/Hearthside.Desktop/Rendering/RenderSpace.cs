using System.Numerics;
using Raylib_cs;
using EngineColor = Hearthside.Engine.Rendering.Color;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// The engine is left-handed (+Z forward) and raylib right-handed, so everything is mirrored in Z on the
/// way to the GPU. The mirror flips triangle winding, which is why the 3D pass culls GL front faces.
/// </summary>
internal static class RenderSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>An engine world matrix (row vectors) as a raylib model matrix (column vectors, mirrored).</summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 engineWorld) => Matrix4x4.Transpose(engineWorld * Mirror);

    /// <summary>The same transform for baking vertices on the CPU (row vectors, mirrored).</summary>
    public static Matrix4x4 BakeMatrix(Matrix4x4 engineWorld) => engineWorld * Mirror;

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Raylib_cs.Color ToColor(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
