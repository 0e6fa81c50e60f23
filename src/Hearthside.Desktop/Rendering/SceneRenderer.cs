using Hearthside.Engine.Rendering;
using Hearthside.Engine.Runtime;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// Draws the 3D view of a runtime each frame: collects a plan from the scene and replays it, into a
/// smaller render texture stretched to the window when the quality preset scales the resolution down.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly FramePlan _plan = new();
    private readonly TextureCopyShader _copy = new();
    private RenderTexture2D _target;
    private bool _hasTarget;

    public SceneRenderer()
    {
        Meshes = new MeshLibrary();
        Shader = new LitShader();
        Textures = new TextureCache();
        Batcher = new StaticBatcher(Meshes);
        Collector = new FrameCollector(Meshes, Textures, Batcher);
        Drawer = new FrameDrawer(Shader, Meshes, Textures);
    }

    public MeshLibrary Meshes { get; }

    public LitShader Shader { get; }

    public TextureCache Textures { get; }

    public StaticBatcher Batcher { get; }

    public FrameCollector Collector { get; }

    public FrameDrawer Drawer { get; }

    /// <summary>
    /// Draws the 3D view into a texture even at full resolution, then copies it to the window: software GL
    /// (llvmpipe) fills a texture of its own markedly faster than the window's buffer.
    /// </summary>
    public bool Offscreen { get; set; }

    /// <summary>The plan of the frame drawn last.</summary>
    public FramePlan LastPlan => _plan;

    /// <summary>How long the last frame's scene walk into the plan took.</summary>
    public double LastCollectMs { get; private set; }

    public void Draw(GameRuntime runtime)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Collector.Collect(runtime, _plan);
        LastCollectMs = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        DrawPlan(_plan);
    }

    public void DrawPlan(FramePlan plan)
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var scale = RenderScale.Value;
        if (scale > 0.999f && !Offscreen)
        {
            Drawer.Draw(plan, w, h);
            return;
        }

        var rw = scale > 0.999f ? w : Math.Max(1, (int)(w * scale));
        var rh = scale > 0.999f ? h : Math.Max(1, (int)(h * scale));
        EnsureTarget(rw, rh);
        Raylib.BeginTextureMode(_target);
        Drawer.Draw(plan, rw, rh);
        Raylib.EndTextureMode();

        // Render textures are stored bottom-up, hence the negative source height. Copied, not blended:
        // where translucent shapes left the texture's alpha below one the window's old content would show.
        var src = new Rectangle(0, 0, rw, -rh);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        _copy.Begin();
        Raylib.DrawTexturePro(_target.Texture, src, new Rectangle(0, 0, w, h), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        _copy.End();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_hasTarget)
        {
            Raylib.UnloadRenderTexture(_target);
        }

        _copy.Dispose();
        Drawer.Dispose();
        Batcher.Dispose();
        Textures.Dispose();
        Meshes.Dispose();
        Shader.Dispose();
    }

    private void EnsureTarget(int w, int h)
    {
        if (_hasTarget && _target.Texture.Width == w && _target.Texture.Height == h)
        {
            return;
        }

        if (_hasTarget)
        {
            Raylib.UnloadRenderTexture(_target);
        }

        _target = Raylib.LoadRenderTexture(w, h);

        // At the window's own size a pixel is copied as it is; smaller, it is smoothed as it is stretched.
        var full = w == Raylib.GetScreenWidth() && h == Raylib.GetScreenHeight();
        Raylib.SetTextureFilter(_target.Texture, full ? TextureFilter.Point : TextureFilter.Bilinear);
        _hasTarget = true;
    }
}
