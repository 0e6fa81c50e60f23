using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Rendering;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;
using Raylib_cs;
using EngineCamera = Hearthside.Engine.Rendering.Camera;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// Walks the active objects once per frame and turns what they show into a <see cref="FramePlan"/>:
/// only what lies in the camera's view, small shapes only while they are more than a few pixels
/// across, and the light version of a primitive where its facets cannot show.
/// </summary>
internal sealed class FrameCollector
{
    /// <summary>
    /// Cap for the whole frame, shared by the emitters in scene order: once 4000 is reached, the
    /// emitters late in the walk lose their particles first.
    /// </summary>
    private const int MaxParticles = 4000;

    /// <summary>Below this radius on screen (pixels) a primitive is drawn in its light version.</summary>
    private const float LightMeshPixels = 20f;

    /// <summary>Only shapes smaller than this (radius, metres) are left out by the distance cut.</summary>
    private const float SmallPropRadius = 1.5f;

    private readonly MeshLibrary _meshes;
    private readonly TextureCache _textures;
    private readonly StaticBatcher _batcher;
    private readonly List<MeshRenderer> _static = new();
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<BlobShadow> _shadows = new();
    private readonly List<RaycastHit> _hits = new();
    /// <summary>
    /// Survives from frame to frame, unlike the lists Collect clears, and is rebuilt only by a new
    /// walk. It holds components, not their values, so movement and material changes are picked up
    /// without one.
    /// </summary>
    private readonly List<Component> _shown = new();
    private GameRuntime? _walked;
    private int _walkedVersion;
    private Light? _sun;
    private ViewFrustum _frustum;
    /// <summary>
    /// In scene space, to match the untransformed centres AddRenderer measures to.
    /// </summary>
    private Vector3 _eye;
    private float _pixelsPerRadian;
    private float _detailRatio;
    /// <summary>
    /// False without a camera; the frustum and pixel figures may then be left from an earlier frame
    /// and must not be used.
    /// </summary>
    private bool _cull;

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
        var camera = EngineCamera.Main;
        SetCamera(plan, camera);
        PrepareCulling(plan);
        // The scene is walked again only when something was made, destroyed, shown, hidden or turned on
        // or off: what the walk finds is the same until then (most frames).
        if (_walked != runtime || _walkedVersion != runtime.SceneVersion)
        {
            _shown.Clear();
            var roots = runtime.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                Visit(roots[i]);
            }

            _walked = runtime;
            _walkedVersion = runtime.SceneVersion;
        }

        for (var i = 0; i < _shown.Count; i++)
        {
            switch (_shown[i])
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

        var patches = _batcher.Update(_static);
        for (var i = 0; i < patches.Count; i++)
        {
            var patch = patches[i];
            if (_cull && !_frustum.SeesBox(patch.Min, patch.Max))
            {
                plan.Culled++;
                continue;
            }

            var eye = RenderSpace.Point(_eye);
            var nearest = Vector3.Clamp(eye, patch.Min, patch.Max);
            var batches = _cull && Vector3.Distance(eye, nearest) > StaticBatcher.FarDistance ? patch.Far : patch.Near;
            for (var k = 0; k < batches.Count; k++)
            {
                var b = batches[k];
                if (!_cull || batches.Count == 1 || _frustum.SeesBox(b.Min, b.Max))
                {
                    plan.Batches.Add(b);
                }
                else
                {
                    plan.Culled++;
                }
            }
        }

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
                if (_frustum.SeesSphere(RenderSpace.Point(s.Transform.Position), s.Radius + 2f))
                {
                    AddShadow(plan, s);
                }
            }
        }

        foreach (var e in _emitters)
        {
            if (!SeesParticles(e))
            {
                plan.Culled++;
                continue;
            }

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
                plan.Particles.Add(new ParticleQuad(RenderSpace.Point(p.Position), e.SizeOf(p), RenderSpace.ToColor(c)));
            }
        }
    }

    /// <summary>Whether any of an emitter's puffs can be in view (the box round them, in render space).</summary>
    private bool SeesParticles(ParticleEmitter e)
    {
        if (e.Particles.Count == 0)
        {
            return false;
        }

        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var p in e.Particles)
        {
            var q = RenderSpace.Point(p.Position);
            min = Vector3.Min(min, q);
            max = Vector3.Max(max, q);
        }

        var half = new Vector3(e.Size * MathF.Max(1f, e.EndScale));
        return _frustum.SeesBox(min - half, max + half);
    }

    /// <summary>Gathers the enabled components that show something, in scene order.</summary>
    private void Visit(SceneObject o)
    {
        // Ends the walk for the whole subtree, not just for this object.
        if (!o.ActiveInHierarchy)
        {
            return;
        }

        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Enabled && c is MeshRenderer or Light or ParticleEmitter or BlobShadow)
            {
                _shown.Add(c);
            }
        }

        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject);
        }
    }

    private void AddRenderer(MeshRenderer r, FramePlan plan)
    {
        var m = r.Material;
        // Static shapes, primitive or modelled, are merged into the ground patches' batches.
        if (r.IsStatic && (m.MainTexture == null || m.TextureScale > 0f) && !m.IsTransparent)
        {
            _static.Add(r);
            return;
        }

        var world = r.Transform.LocalToWorld;
        Raylib_cs.Mesh mesh;
        Vector3 center;
        float radius;
        if (r.CustomMesh != null)
        {
            if (_meshes.Get(r.CustomMesh) is not { } custom)
            {
                return;
            }

            mesh = custom.Mesh;
            center = Vector3.Transform(custom.Center, world);
            radius = custom.Radius * MaxScale(world);
        }
        else
        {
            center = world.Translation;
            radius = MeshLibrary.PrimitiveRadius * MaxScale(world);
            mesh = _meshes.Get(r.Mesh);
        }

        var distance = Vector3.Distance(_eye, center);
        if (_cull)
        {
            if (!_frustum.SeesSphere(RenderSpace.Point(center), radius)
                || (radius < SmallPropRadius && distance - radius > radius * _detailRatio))
            {
                plan.Culled++;
                return;
            }

            // Facets show round a shape's girth: a thin limb is judged by its thickness, not its length.
            if (r.CustomMesh == null && GirthRadius(world) * _pixelsPerRadian < LightMeshPixels * MathF.Max(distance, 0.01f))
            {
                mesh = _meshes.GetLight(r.Mesh);
            }
        }

        var draw = new MeshDraw
        {
            Mesh = mesh,
            Model = RenderSpace.ModelMatrix(world),
            Color = RenderSpace.ToColor(m.Color),
            // A picture laid in metres has no coordinates of its own on a single shape (a wall faded
            // to a ghost): it shows its plain colour rather than one stretched repeat.
            Texture = _textures.Get(m.TextureScale > 0f ? null : m.MainTexture),
            Emission = RenderSpace.Rgb(m.Emission),
            Unlit = m.Unlit,
        };
        if (m.IsTransparent)
        {
            draw.Distance = Vector3.Distance(_eye, world.Translation);
            plan.Transparent.Add(draw);
        }
        else
        {
            plan.Opaque.Add(draw);
        }
    }

    private static float MaxScale(in Matrix4x4 m) => StaticBatcher.MaxScale(m);

    /// <summary>Half the middle one of a world matrix's three axis stretches.</summary>
    private static float GirthRadius(in Matrix4x4 m)
    {
        // Each row's length is the stretch of one axis, whatever the rotation. Stretches of 0.2, 2
        // and 0.2 have the middle value 0.2, giving a radius of 0.1.
        var x = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12) + (m.M13 * m.M13));
        var y = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22) + (m.M23 * m.M23));
        var z = MathF.Sqrt((m.M31 * m.M31) + (m.M32 * m.M32) + (m.M33 * m.M33));
        return 0.5f * MathF.Max(MathF.Min(x, y), MathF.Min(MathF.Max(x, y), z));
    }

    private void PrepareCulling(FramePlan plan)
    {
        _cull = plan.HasCamera;
        if (!_cull)
        {
            _eye = Vector3.Zero;
            return;
        }

        var c = plan.Camera;
        _eye = RenderSpace.Point(c.Position);
        var aspect = Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 16f / 9f;
        _frustum = ViewFrustum.Perspective(c.Position, c.Target, c.Up, c.FovY, aspect, (float)plan.Near, (float)plan.Far);

        // A radius r at distance d covers about r / d * this many pixels on screen.
        var height = Math.Max(1, Screen.Height) * RenderScale.Value;
        _pixelsPerRadian = height * 0.5f / MathF.Tan(c.FovY * 0.5f * MathF.PI / 180f);
        _detailRatio = QualitySettings.Current.DetailRatio;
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
        // Directions go through Point as well, which works only as long as it adds no offset.
        var forward = RenderSpace.Point(t.Forward);
        var up = RenderSpace.Point(t.Up);
        plan.HasCamera = true;
        plan.Camera = new Camera3D(pos, pos + forward, up, camera.FieldOfView, CameraProjection.Perspective);
        plan.Near = Math.Max(0.01f, camera.NearClip);
        // Far stays at least 0.1 beyond Near, however short the draw distance, so the depth range
        // is never empty or reversed.
        plan.Far = Math.Max(plan.Near + 0.1, Math.Min(camera.FarClip, QualitySettings.Current.DrawDistance));
        plan.CameraRight = Vector3.Normalize(Vector3.Cross(forward, up));
        // Worked out again from right and forward so that the particle and sky quads face the view
        // squarely.
        plan.CameraUp = Vector3.Normalize(Vector3.Cross(plan.CameraRight, forward));
    }

    private void SetLighting(FramePlan plan)
    {
        // Without a sun the colour is zero, so this direction adds no light; it only gives the
        // shader a valid unit vector.
        var dir = _sun != null ? RenderSpace.Point(_sun.Transform.Forward) : Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
        var sunColor = _sun != null ? RenderSpace.Rgb(_sun.Color) * _sun.Intensity : Vector3.Zero;
        var eye = plan.HasCamera ? plan.Camera.Position : Vector3.Zero;
        // With Far at 100, fog starts at 60 or nearer and is full at 100 or nearer.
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

    private void AddShadow(FramePlan plan, BlobShadow s)
    {
        var t = s.Transform;
        // The ray starts 0.5 above the origin, so ground level with the origin is still hit. The
        // same 0.5 is added to the ray's length and taken off the drop below.
        var origin = t.Position + new Vector3(0, 0.5f, 0);
        var best = float.PositiveInfinity;
        var ground = Vector3.Zero;
        WorldPhysics.RaycastAll(new Hearthside.Engine.Physics.Ray(origin, -Vector3.UnitY), _hits, s.MaxDistance + 0.5f, hitTriggers: false);
        foreach (var hit in _hits)
        {
            // Keeps the nearest hit that is not the caster or one of its children, which would
            // otherwise catch their own shadow.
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

        // With MaxDistance 4, a hit at 2.5 is a drop of 2 and halves the opacity; a hit closer
        // than 0.5 counts as no drop.
        var drop = MathF.Max(0f, best - 0.5f);
        var fade = 1f - Math.Clamp(drop / MathF.Max(s.MaxDistance, 0.01f), 0f, 1f);
        // Lifted 0.07 off the ground so that the disc does not flicker against the surface it lies
        // on.
        plan.Shadows.Add(new ShadowDisc(RenderSpace.Point(ground + new Vector3(0, 0.07f, 0)), s.Radius, s.Opacity * fade));
    }
}
