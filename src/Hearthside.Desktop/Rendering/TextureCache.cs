using Raylib_cs;
using EngineTexture = Hearthside.Engine.Rendering.Texture2D;

namespace Hearthside.Desktop.Rendering;

/// <summary>GPU copies of the engine's textures, uploaded on first use and again when their version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>
    /// Keyed by reference, so two textures with equal contents still get separate GPU copies.
    /// </summary>
    private readonly Dictionary<EngineTexture, (Texture2D Texture, int Version)> _entries = new(ReferenceEqualityComparer.Instance);

    public TextureCache()
    {
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Textures uploaded so far (for the level benchmark's load figures).</summary>
    public int Uploads { get; private set; }

    /// <summary>raylib's 1x1 white texture, for untextured surfaces.</summary>
    public Texture2D White { get; }

    public unsafe Texture2D Get(EngineTexture? t)
    {
        if (t == null)
        {
            return White;
        }

        if (_entries.TryGetValue(t, out var e))
        {
            if (e.Version == t.Version)
            {
                return e.Texture;
            }

            fixed (byte* p = t.Pixels)
            {
                Raylib.UpdateTexture(e.Texture, p);
            }

            _entries[t] = (e.Texture, t.Version);
            return e.Texture;
        }

        Texture2D tex;
        fixed (byte* p = t.Pixels)
        {
            var img = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }

        if (t.Repeats)
        {
            // Tiled far into the distance, a texture shimmers unless smaller copies stand in for it there.
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        }

        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Uploads++;
        _entries[t] = (tex, t.Version);
        return tex;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            Raylib.UnloadTexture(e.Texture);
        }

        _entries.Clear();
    }
}
