using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Rendering;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;
using Raylib_cs;
using EngineCamera = Hearthside.Engine.Rendering.Camera;

namespace Hearthside.Desktop.Rendering;

/// <summary>Walks the active objects once per frame and turns what they show into a <see cref="FramePlan"/>.</summary>
internal sealed class FrameCollector
{
    private const int MaxParticles = 4000;
    private readonly MeshLibrary _meshes;
    private readonly TextureCache _textures;
    private readonly StaticBatcher _batcher;
    private readonly List<MeshRenderer> _static = new();
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<BlobShadow> _shadows = new();
    private Light? _sun;

    public FrameCollector(MeshLibrary meshes, TextureCache textures, StaticBatcher batcher)
    {
        _meshes = meshes;
        _textures = textures;
        _batcher = batcher;
    }

    public void Collect(GameRuntime runtime, FramePlan plan)
    {
        plan.Clear();
        _static.Clear();
        _emitters.Clear();
        _shadows.Clear();
        _sun = null;
        foreach (var root in runtime.Roots)
        {
            Visit(root, plan);
        }

        plan.Batches.AddRange(_batcher.Update(_static));
        var camera = EngineCamera.Main;
        SetCamera(plan, camera);
        SetLighting(plan);
        if (camera == null)
        {
            return;
        }

        plan.Transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        if (QualitySettings.Current.Shadows)
        {
            foreach (var s in _shadows)
            {
                AddShadow(plan, s);
            }
        }

        foreach (var e in _emitters)
        {
            foreach (var p in e.Particles)
            {
                if (plan.Particles.Count >= MaxParticles)
                {
                    return;
                }

                // Palette particles keep their own colour and only fade.
                var c = e.Palette == null
                    ? Hearthside.Engine.Rendering.Color.Lerp(e.StartColor, e.EndColor, p.Progress)
                    : p.Color.WithAlpha(MathUtil.Lerp(e.StartColor.A, e.EndColor.A, p.Progress));
                plan.Particles.Add(new ParticleQuad(RenderSpace.Point(p.Position), e.Size, RenderSpace.ToColor(c)));
            }
        }
    }

    private void Visit(SceneObject o, FramePlan plan)
    {
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in o.Components)
        {
            if (!c.Enabled)
            {
                continue;
            }

            switch (c)
            {
                case MeshRenderer r:
                    AddRenderer(r, plan);
                    break;
                case Light l when _sun == null:
                    _sun = l;
                    break;
                case ParticleEmitter e:
                    _emitters.Add(e);
                    break;
                case BlobShadow s:
                    _shadows.Add(s);
                    break;
            }
        }

        foreach (var child in o.Transform.Children)
        {
            Visit(child.SceneObject, plan);
        }
    }

    private void AddRenderer(MeshRenderer r, FramePlan plan)
    {
        var m = r.Material;
        if (r.IsStatic && r.CustomMesh == null && m.MainTexture == null && !m.IsTransparent)
        {
            _static.Add(r);
            return;
        }

        Raylib_cs.Mesh mesh;
        if (r.CustomMesh != null)
        {
            if (_meshes.Get(r.CustomMesh) is not { } custom)
            {
                return;
            }

            mesh = custom.Mesh;
        }
        else
        {
            mesh = _meshes.Get(r.Mesh);
        }

        var world = r.Transform.LocalToWorld;
        var draw = new MeshDraw
        {
            Mesh = mesh,
            Model = RenderSpace.ModelMatrix(world),
            Color = RenderSpace.ToColor(m.Color),
            Texture = _textures.Get(m.MainTexture),
            Emission = RenderSpace.Rgb(m.Emission),
            Unlit = m.Unlit,
        };
        if (m.IsTransparent)
        {
            var eye = EngineCamera.Main?.Transform.Position ?? Vector3.Zero;
            draw.Distance = Vector3.Distance(eye, world.Translation);
            plan.Transparent.Add(draw);
        }
        else
        {
            plan.Opaque.Add(draw);
        }
    }

    private static void SetCamera(FramePlan plan, EngineCamera? camera)
    {
        plan.ClearToSky = camera?.ClearToSky ?? true;
        plan.Background = RenderSpace.ToColor(camera?.Background ?? Hearthside.Engine.Rendering.Color.Black);
        var top = RenderSettings.SkyTop;
        if (RenderSettings.Skybox != null)
        {
            top *= RenderSettings.Skybox.Color;
        }

        plan.SkyTop = RenderSpace.ToColor(top);
        plan.SkyHorizon = RenderSpace.ToColor(RenderSettings.SkyHorizon);
        if (camera == null)
        {
            return;
        }

        var t = camera.Transform;
        var pos = RenderSpace.Point(t.Position);
        var forward = RenderSpace.Point(t.Forward);
        var up = RenderSpace.Point(t.Up);
        plan.HasCamera = true;
        plan.Camera = new Camera3D(pos, pos + forward, up, camera.FieldOfView, CameraProjection.Perspective);
        plan.Near = Math.Max(0.01f, camera.NearClip);
        plan.Far = Math.Max(plan.Near + 0.1, Math.Min(camera.FarClip, QualitySettings.Current.DrawDistance));
        plan.CameraRight = Vector3.Normalize(Vector3.Cross(forward, up));
        plan.CameraUp = Vector3.Normalize(Vector3.Cross(plan.CameraRight, forward));
    }

    private void SetLighting(FramePlan plan)
    {
        var dir = _sun != null ? RenderSpace.Point(_sun.Transform.Forward) : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        var sunColor = _sun != null ? RenderSpace.Rgb(_sun.Color) * _sun.Intensity : Vector3.Zero;
        var eye = plan.HasCamera ? plan.Camera.Position : Vector3.Zero;
        plan.Lighting = new SceneLighting(
            Vector3.Normalize(dir),
            sunColor,
            RenderSpace.Rgb(RenderSettings.Ambient),
            eye,
            RenderSpace.Rgb(RenderSettings.FogColor),
            // Fog is full by the far clip, so a short draw distance fades out instead of cutting off.
            MathF.Min(RenderSettings.FogStart, (float)plan.Far * 0.6f),
            MathF.Min(RenderSettings.FogEnd, (float)plan.Far),
            RenderSettings.FogEnabled);
    }

    private static void AddShadow(FramePlan plan, BlobShadow s)
    {
        var t = s.Transform;
        var origin = t.Position + new Vector3(0, 0.5f, 0);
        var best = float.PositiveInfinity;
        var ground = Vector3.Zero;
        foreach (var hit in WorldPhysics.RaycastAll(new Hearthside.Engine.Physics.Ray(origin, -Vector3.UnitY), s.MaxDistance + 0.5f, hitTriggers: false))
        {
            if (hit.Distance < best && hit.Transform != t && !hit.Transform.IsChildOf(t))
            {
                best = hit.Distance;
                ground = hit.Point;
            }
        }

        if (float.IsPositiveInfinity(best))
        {
            return;
        }

        var drop = MathF.Max(0f, best - 0.5f);
        var fade = 1f - Math.Clamp(drop / MathF.Max(s.MaxDistance, 0.01f), 0f, 1f);
        plan.Shadows.Add(new ShadowDisc(RenderSpace.Point(ground + new Vector3(0, 0.07f, 0)), s.Radius, s.Opacity * fade));
    }
}
