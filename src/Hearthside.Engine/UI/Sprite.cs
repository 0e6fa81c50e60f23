using Hearthside.Engine.Rendering;

namespace Hearthside.Engine.UI;

/// <summary>A picture for an image widget: a texture, or a part of one.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, string name = "", UiRect? source = null)
    {
        Texture = texture;
        Name = name;
        Source = source ?? new UiRect(0, 0, texture.Width, texture.Height);
    }

    public Texture2D Texture { get; }

    public string Name { get; }

    /// <summary>Pixel rectangle of the texture to draw.</summary>
    public UiRect Source { get; }
}
