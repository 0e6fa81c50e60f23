namespace Hearthside.Engine.Rendering;

/// <summary>How a surface looks: a colour, an optional texture, glow, and whether light touches it.</summary>
public sealed class Material
{
    public Material(Color color, string name = "")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    public Texture2D? MainTexture { get; set; }

    /// <summary>
    /// Metres one repeat of <see cref="MainTexture"/> spans, laid along each face in its object's frame
    /// (so walls, lawns and roads tile at one scale whatever their size); 0 keeps the mesh's own coordinates.
    /// </summary>
    public float TextureScale { get; set; }

    /// <summary>Added on top of the lit colour (task markers, lamps).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn in full colour without shading.</summary>
    public bool Unlit { get; set; }

    public bool IsTransparent => Color.A < 0.999f;

    public Material Clone() => (Material)MemberwiseClone();
}
