/*
 * Wraps one lit shader program: the constructor compiles it and looks up its uniforms, SetFrame
 * uploads the light, eye and fog, and SetSurface the emission and unlit switch before a draw.
 * SetFrame also forgets the remembered surface values, so the first SetSurface after it uploads
 * both. LitShader holds three of these and sends surface values only to the selected one, so each
 * remembers its own.
 */
using System.Numerics;
using Raylib_cs;

namespace Hearthside.Desktop.Rendering;

/// <summary>One compiled program of the lit shader with its uniform locations; uploads a uniform only when it changes.</summary>
internal sealed class LitProgram
{
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _eye;
    private readonly int _fogColor;
    private readonly int _fogParams;
    private readonly int _emission;
    private readonly int _unlit;
    /// <summary>
    /// -1 marks the value as not yet uploaded; this relies on no surface passing an emission of
    /// (-1, -1, -1).
    /// </summary>
    private Vector3 _lastEmission = new(-1);
    private float _lastUnlit = -1;

    public LitProgram(string vertexSource, string fragmentSource, string name)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        Valid = Raylib.IsShaderValid(Shader);
        if (!Valid)
        {
            Hearthside.Engine.Diagnostics.DebugLog.System($"The {name} shader did not compile; the world draws with raylib's default shader");
        }

        // These names must match the uniforms in LitShader's sources. An unknown name gives
        // location -1, and GL silently ignores uploads to it, so a misspelling shows up as wrong
        // lighting, not as an error.
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _eye = Raylib.GetShaderLocation(Shader, "eye");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogParams = Raylib.GetShaderLocation(Shader, "fogParams");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    /// <summary>
    /// LitShader lights per vertex only when both of its vertex-lit programs have this set.
    /// </summary>
    public bool Valid { get; }

    public void SetFrame(in SceneLighting l)
    {
        Raylib.SetShaderValue(Shader, _sunDirection, l.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, l.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, l.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _eye, l.Eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, l.FogColor, ShaderUniformDataType.Vec3);
        // Packed as start, end and a 0 or 1 that multiplies the fog in the shader, so 0 turns it
        // off. With start 60 and end 100, a point 80 away is half fogged.
        Raylib.SetShaderValue(Shader, _fogParams, new Vector3(l.FogStart, l.FogEnd, l.FogOn ? 1f : 0f), ShaderUniformDataType.Vec3);
        _lastEmission = new Vector3(-1);
        _lastUnlit = -1;
    }

    public void SetSurface(Vector3 emission, bool unlit)
    {
        if (emission != _lastEmission)
        {
            Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Vec3);
            _lastEmission = emission;
        }

        // A float because the shader uses it as a blend weight between the lit colour and the
        // plain one.
        var u = unlit ? 1f : 0f;
        if (u != _lastUnlit)
        {
            Raylib.SetShaderValue(Shader, _unlit, u, ShaderUniformDataType.Float);
            _lastUnlit = u;
        }
    }
}
