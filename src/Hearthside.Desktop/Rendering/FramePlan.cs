using System.Numerics;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// Everything one frame of the 3D view draws, as plain raylib data. The collector fills it from the
/// scene; the drawer only replays it (so the bare benchmark can replay a frozen one).
/// </summary>
internal sealed class FramePlan
{
    public bool HasCamera;
    public Camera3D Camera;
    public double Near = 0.1;
    public double Far = 1000;
    public Vector3 CameraRight = Vector3.UnitX;
    public Vector3 CameraUp = Vector3.UnitY;
    public bool ClearToSky = true;
    public Raylib_cs.Color Background;
    public Raylib_cs.Color SkyTop;
    public Raylib_cs.Color SkyHorizon;
    public SceneLighting Lighting;

    /// <summary>Shapes and batches left out this frame (out of view or too small to see).</summary>
    public int Culled;

    public List<StaticBatch> Batches { get; } = new();

    public List<MeshDraw> Opaque { get; } = new();

    public List<MeshDraw> Transparent { get; } = new();

    public List<ShadowDisc> Shadows { get; } = new();

    public List<ParticleQuad> Particles { get; } = new();

    public void Clear()
    {
        HasCamera = false;
        Culled = 0;
        Batches.Clear();
        Opaque.Clear();
        Transparent.Clear();
        Shadows.Clear();
        Particles.Clear();
    }

    /// <summary>A copy that stays as it is (for the bare benchmark loop).</summary>
    public FramePlan Freeze()
    {
        var copy = new FramePlan
        {
            HasCamera = HasCamera, Camera = Camera, Near = Near, Far = Far, CameraRight = CameraRight, CameraUp = CameraUp,
            ClearToSky = ClearToSky, Background = Background, SkyTop = SkyTop, SkyHorizon = SkyHorizon, Lighting = Lighting, Culled = Culled,
        };
        copy.Batches.AddRange(Batches);
        copy.Opaque.AddRange(Opaque);
        copy.Transparent.AddRange(Transparent);
        copy.Shadows.AddRange(Shadows);
        copy.Particles.AddRange(Particles);
        return copy;
    }
}
