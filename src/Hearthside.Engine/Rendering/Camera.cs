using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Rendering;

/// <summary>A perspective view along its object's forward. The live camera with the highest depth is drawn.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    public float Depth { get; set; }

    /// <summary>Draws the sky gradient behind the scene; when false the background colour is used.</summary>
    public bool ClearToSky { get; set; } = true;

    public Color Background { get; set; } = new(0.2f, 0.25f, 0.3f);

    /// <summary>The camera the renderer uses: live, highest depth, the latest enabled on a tie.</summary>
    public static Camera? Main
    {
        get
        {
            // Asked several times a frame: an index loop, no enumerator object.
            Camera? best = null;
            var all = AllLive;
            for (var i = 0; i < all.Count; i++)
            {
                var c = all[i];
                if (c.IsDestroyed)
                {
                    continue;
                }

                if (best == null || c.Depth >= best.Depth)
                {
                    best = c;
                }
            }

            return best;
        }
    }

    /// <summary>The live cameras of the current runtime (each runtime keeps its own, so a finished run leaves none behind).</summary>
    public static IReadOnlyList<Camera> AllLive => GameRuntime.HasCurrent ? GameRuntime.Current.LiveCameras : [];

    public float Aspect => Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 16f / 9f;

    /// <summary>A ray from the camera through a screen point (pixels, origin top left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var w = Math.Max(1, Screen.Width);
        var h = Math.Max(1, Screen.Height);
        var nx = (2f * screen.X / w) - 1f;
        var ny = 1f - (2f * screen.Y / h);
        var tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var local = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        var dir = Vector3.Transform(local, Transform.Rotation);
        return new Ray(Transform.Position, dir);
    }

    /// <summary>Where a world point appears on screen (pixels, origin top left; Z is the distance in front).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var tan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var z = MathF.Max(local.Z, 1e-4f);
        var nx = local.X / (z * tan * Aspect);
        var ny = local.Y / (z * tan);
        return new Vector3((nx + 1f) * 0.5f * Screen.Width, (1f - ny) * 0.5f * Screen.Height, local.Z);
    }

    internal override void OnBecameLive()
    {
        var live = SceneObject.Runtime.LiveCameras;
        live.Remove(this);
        live.Add(this);
    }

    internal override void OnStoppedLive() => SceneObject.Runtime.LiveCameras.Remove(this);
}
