namespace Hearthside.Engine.Physics;

/// <summary>Physics layers the engine knows by number.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Objects on this layer are skipped by ray casts with the default mask.</summary>
    public const int IgnoreRaycast = 2;

    public const int UI = 5;

    /// <summary>Every layer but "ignore ray casts".</summary>
    public const int DefaultRaycastMask = ~(1 << IgnoreRaycast);

    public const int All = ~0;
}
