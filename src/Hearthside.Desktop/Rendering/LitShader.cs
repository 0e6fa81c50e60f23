using System.Numerics;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// The lighting of the 3D world: a directional sun with a soft wrap, ambient, emission, an unlit switch
/// and distance fog. Vertex colours multiply the material colour (merged static batches use them).
/// Two ways to run it: lit per pixel, or lit per vertex with only the fog left per pixel (in a textured
/// and an untextured program). Software GL spends most of a frame shading pixels, and the world's
/// shapes are flat-faced or finely divided, so per vertex they look the same at a fraction of the cost.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Sun and sky together pass full light on what faces the sun, which bleached lawns and pavements to
    // white. Light stays as it is up to a knee (the shaded sides keep their contrast) and then eases
    // towards full, so a lit surface shows about its own colour instead of clipping.
    private const string KeepColour = """
        vec3 keepColour(vec3 light)
        {
            vec3 over = max(light - 0.7, 0.0);
            return min(light, vec3(0.7)) + 0.3 * over / (over + 0.3);
        }

        """;

    private const string PixelVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPos;
        out vec2 uv;
        out vec3 normal;
        out vec4 tint;
        void main()
        {
            worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            uv = vertexTexCoord;
            normal = normalize(mat3(matNormal) * vertexNormal);
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PixelFragmentSource = """
        #version 330
        in vec3 worldPos;
        in vec2 uv;
        in vec3 normal;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 eye;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform vec3 emission;
        uniform float unlit;
        out vec4 finalColor;

        """ + KeepColour + """
        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            vec3 n = normalize(normal);
            // A little wrap keeps the shaded sides from going flat and dull.
            float wrap = clamp((dot(n, -sunDirection) + 0.25) / 1.25, 0.0, 1.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 lit = base.rgb * keepColour(ambient * (0.7 + 0.3 * sky) + sunColor * wrap);
            vec3 color = mix(lit, base.rgb, unlit) + emission;
            float d = length(worldPos - eye);
            float fog = fogParams.z * clamp((d - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    // The same light as above, worked out per vertex: `light` multiplies the surface colour. The fog
    // stays per pixel, as the ground and the roads are single large faces.
    private const string VertexLitHead = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 eye;
        uniform float unlit;
        out vec3 toEye;
        out vec4 shade;

        """ + KeepColour;

    private const string VertexLitBody = """
            vec3 worldPos = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
            float wrap = clamp((dot(n, -sunDirection) + 0.25) / 1.25, 0.0, 1.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 light = mix(keepColour(ambient * (0.7 + 0.3 * sky) + sunColor * wrap), vec3(1.0), unlit);
            vec4 base = colDiffuse * vertexColor;
            shade = vec4(base.rgb * light, base.a);
            toEye = worldPos - eye;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string VertexLitPlainVertexSource = VertexLitHead + "void main()\n{\n" + VertexLitBody;

    private const string VertexLitTexturedVertexSource = VertexLitHead + "out vec2 uv;\nvoid main()\n{\n    uv = vertexTexCoord;\n" + VertexLitBody;

    private const string FogFunction = """
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform vec3 emission;
        out vec4 finalColor;
        vec3 fogged(vec3 color)
        {
            float fog = fogParams.z * clamp((length(toEye) - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            return mix(color + emission, fogColor, fog);
        }

        """;

    private const string VertexLitPlainFragmentSource = """
        #version 330
        in vec3 toEye;
        in vec4 shade;

        """ + FogFunction + """
        void main()
        {
            finalColor = vec4(fogged(shade.rgb), shade.a);
        }
        """;

    private const string VertexLitTexturedFragmentSource = """
        #version 330
        in vec3 toEye;
        in vec4 shade;
        in vec2 uv;
        uniform sampler2D texture0;

        """ + FogFunction + """
        void main()
        {
            vec4 t = texture(texture0, uv);
            finalColor = vec4(fogged(t.rgb * shade.rgb), t.a * shade.a);
        }
        """;

    private readonly LitProgram _pixel;
    private readonly LitProgram _vertexPlain;
    private readonly LitProgram _vertexTextured;
    private Material _material;
    private LitProgram _current;

    public unsafe LitShader()
    {
        _pixel = new LitProgram(PixelVertexSource, PixelFragmentSource, "lit");
        _vertexPlain = new LitProgram(VertexLitPlainVertexSource, VertexLitPlainFragmentSource, "vertex-lit");
        _vertexTextured = new LitProgram(VertexLitTexturedVertexSource, VertexLitTexturedFragmentSource, "vertex-lit textured");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _pixel.Shader;
        _current = _pixel;
    }

    /// <summary>Light per vertex (the fog stays per pixel) instead of per pixel; falls back when those programs did not compile.</summary>
    public bool PerVertex { get; set; }

    private bool UsePerVertex => PerVertex && _vertexPlain.Valid && _vertexTextured.Valid;

    /// <summary>The material for the next draws: the program for a textured or an untextured surface.</summary>
    public Material Select(bool textured)
    {
        _current = !UsePerVertex ? _pixel : textured ? _vertexTextured : _vertexPlain;
        _material.Shader = _current.Shader;
        return _material;
    }

    public void SetFrame(in SceneLighting l)
    {
        _pixel.SetFrame(l);
        _vertexPlain.SetFrame(l);
        _vertexTextured.SetFrame(l);
    }

    /// <summary>Sets the per-surface uniforms of the selected program only when they change (most draws share them).</summary>
    public void SetSurface(Vector3 emission, bool unlit) => _current.SetSurface(emission, unlit);

    public unsafe void SetColorAndTexture(Raylib_cs.Color color, Texture2D texture)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    public unsafe void Dispose()
    {
        // Unloading the material unloads its shader, and any texture left in its map: leave raylib's own white one there.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _material.Shader = _pixel.Shader;
        Raylib.UnloadShader(_vertexPlain.Shader);
        Raylib.UnloadShader(_vertexTextured.Shader);
        Raylib.UnloadMaterial(_material);
    }
}
