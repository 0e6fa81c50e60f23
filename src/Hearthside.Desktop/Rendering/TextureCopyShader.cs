using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// Copies the 3D view's texture to the window as it is: no tint, no vertex colour. The stretch shades
/// every pixel of the window, and on software GL the two multiplies of raylib's default program are a
/// measurable part of that (the picture is the same: the copy is drawn in white).
/// </summary>
internal sealed class TextureCopyShader : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private Shader _shader;
    private bool _loaded;

    /// <summary>Draws the copy with this program; loaded on first use, when the window's GL is there.</summary>
    public void Begin()
    {
        if (!_loaded)
        {
            // Raylib's own vertex program passes the texture coordinates through.
            _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
            _loaded = true;
        }

        if (Raylib.IsShaderValid(_shader))
        {
            Raylib.BeginShaderMode(_shader);
        }
    }

    public void End()
    {
        if (Raylib.IsShaderValid(_shader))
        {
            Raylib.EndShaderMode();
        }
    }

    public void Dispose()
    {
        if (_loaded && Raylib.IsShaderValid(_shader))
        {
            Raylib.UnloadShader(_shader);
        }

        _loaded = false;
    }
}
