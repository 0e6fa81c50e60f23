namespace Hearthside.Engine.Net;

/// <summary>What a <see cref="WebFetchOperation"/> makes of the body.</summary>
public enum WebFetchKind
{
    /// <summary>The body as text (<see cref="WebFetchOperation.Text"/>).</summary>
    Text,

    /// <summary>The body decoded as a PNG (<see cref="WebFetchOperation.Texture"/>).</summary>
    Texture,
}
