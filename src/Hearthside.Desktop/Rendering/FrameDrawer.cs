using System.Numerics;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>Replays a <see cref="FramePlan"/> with raylib: sky, static batches, moving shapes, shadows, transparent shapes, particles.</summary>
internal sealed class FrameDrawer : IDisposable
{
    // rlgl's names for glCullFace's two modes.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader _shader;
    private readonly MeshLibrary _meshes;
    private readonly TextureCache _textures;
    private readonly Texture2D _blob;

    public FrameDrawer(LitShader shader, MeshLibrary meshes, TextureCache textures)
    {
        _shader = shader;
        _meshes = meshes;
        _textures = textures;
        var img = Raylib.GenImageGradientRadial(64, 64, 0.15f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _blob = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(_blob, TextureFilter.Bilinear);
    }

    /// <summary>Triangles the last 3D view sent to GL.</summary>
    public int Triangles { get; private set; }

    /// <summary>Of <see cref="Triangles"/>, those in static batches.</summary>
    public int BatchTriangles { get; private set; }

    /// <summary>Draw calls of the last 3D view (the particles count as one).</summary>
    public int DrawCalls { get; private set; }

    public void Draw(FramePlan plan, int width, int height)
    {
        Triangles = 0;
        BatchTriangles = 0;
        DrawCalls = 0;
        if (plan.ClearToSky)
        {
            Raylib.ClearBackground(plan.SkyHorizon);

            // With a camera the sky is drawn behind the opaque shapes, where they left it uncovered.
            if (!plan.HasCamera)
            {
                Raylib.DrawRectangleGradientV(0, 0, width, height, plan.SkyTop, plan.SkyHorizon);
            }
        }
        else
        {
            Raylib.ClearBackground(plan.Background);
        }

        if (!plan.HasCamera)
        {
            return;
        }

        Rlgl.SetClipPlanes(plan.Near, plan.Far);
        Raylib.BeginMode3D(plan.Camera);

        // Mirrored geometry shows its outside as GL back faces.
        Rlgl.SetCullFace(CullFront);
        _shader.SetFrame(plan.Lighting);
        _shader.PerVertex = !Hearthside.Engine.Rendering.QualitySettings.Current.PixelLighting;
        Raylib_cs.Material material;
        foreach (var b in plan.Batches)
        {
            material = _shader.Select(textured: b.Texture != null);
            _shader.SetSurface(b.Emission, b.Unlit);
            _shader.SetColorAndTexture(Raylib_cs.Color.White, _textures.Get(b.Texture));
            Raylib.DrawMesh(b.Mesh, material, Matrix4x4.Identity);
            Count(b.Mesh.TriangleCount);
            BatchTriangles += b.Mesh.TriangleCount;
        }

        foreach (var d in plan.Opaque)
        {
            DrawOne(d);
        }

        Rlgl.DisableDepthMask();
        if (plan.ClearToSky)
        {
            DrawSky(plan, width, height);
        }

        if (plan.Shadows.Count > 0)
        {
            var plane = _meshes.Get(Hearthside.Engine.Rendering.PrimitiveMesh.Plane);
            material = _shader.Select(textured: true);
            _shader.SetSurface(Vector3.Zero, true);
            foreach (var s in plan.Shadows)
            {
                _shader.SetColorAndTexture(new Raylib_cs.Color(20, 24, 40, (int)(Math.Clamp(s.Opacity, 0f, 1f) * 255)), _blob);
                // Mirrored like every other shape so its top is the face the 3D pass keeps.
                var m = Matrix4x4.CreateScale(s.Radius * 2f, 1f, -s.Radius * 2f) * Matrix4x4.CreateTranslation(s.Position);
                Raylib.DrawMesh(plane, material, Matrix4x4.Transpose(m));
                Count(plane.TriangleCount);
            }
        }

        foreach (var d in plan.Transparent)
        {
            DrawOne(d);
        }

        if (plan.Particles.Count > 0)
        {
            DrawParticles(plan);
            DrawCalls++;
            Triangles += plan.Particles.Count * 2;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    public void Dispose() => Raylib.UnloadTexture(_blob);

    private void DrawOne(in MeshDraw d)
    {
        var material = _shader.Select(d.Texture.Id != _textures.White.Id);
        _shader.SetSurface(d.Emission, d.Unlit);
        _shader.SetColorAndTexture(d.Color, d.Texture);
        Raylib.DrawMesh(d.Mesh, material, d.Model);
        Count(d.Mesh.TriangleCount);
    }

    private void Count(int triangles)
    {
        Triangles += triangles;
        DrawCalls++;
    }

    private void DrawParticles(FramePlan plan)
    {
        // Soft round puffs facing the camera: the same from both sides, so no culling for them.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_blob.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var p in plan.Particles)
        {
            var r = plan.CameraRight * (p.Size * 0.5f);
            var u = plan.CameraUp * (p.Size * 0.5f);
            Rlgl.Color4ub(p.Color.R, p.Color.G, p.Color.B, p.Color.A);
            Vertex(p.Position - r - u, 0, 1);
            Vertex(p.Position + r - u, 1, 1);
            Vertex(p.Position + r + u, 1, 0);
            Vertex(p.Position - r + u, 0, 0);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The sky's gradient (top of the window to the bottom) on a quad just inside the far plane, drawn
    /// after the opaque shapes so that the depth test skips every pixel they cover.
    /// </summary>
    private static void DrawSky(FramePlan plan, int width, int height)
    {
        const float margin = 0.05f;
        var c = plan.Camera;
        var forward = Vector3.Normalize(c.Target - c.Position);
        var d = (float)plan.Far * 0.995f;
        var halfHeight = MathF.Tan(c.FovY * 0.5f * MathF.PI / 180f) * d * (1f + margin);
        var halfWidth = halfHeight * width / Math.Max(1, height);
        var centre = c.Position + (forward * d);
        var right = plan.CameraRight * halfWidth;
        var up = plan.CameraUp * halfHeight;

        // The quad reaches past the window's edges: its edge colours carry the gradient on as far.
        var top = Blend(plan.SkyTop, plan.SkyHorizon, -margin * 0.5f);
        var bottom = Blend(plan.SkyTop, plan.SkyHorizon, 1f + (margin * 0.5f));
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(centre.X - right.X + up.X, centre.Y - right.Y + up.Y, centre.Z - right.Z + up.Z);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, 255);
        Rlgl.Vertex3f(centre.X - right.X - up.X, centre.Y - right.Y - up.Y, centre.Z - right.Z - up.Z);
        Rlgl.Vertex3f(centre.X + right.X - up.X, centre.Y + right.Y - up.Y, centre.Z + right.Z - up.Z);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(centre.X + right.X + up.X, centre.Y + right.Y + up.Y, centre.Z + right.Z + up.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);

        // Drawn now, before the transparent shapes that may lie in front of it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static Raylib_cs.Color Blend(Raylib_cs.Color a, Raylib_cs.Color b, float t)
    {
        static byte Mix(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + ((y - x) * t)), 0f, 255f);
        return new Raylib_cs.Color(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), (byte)255);
    }

    private static void Vertex(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
