namespace Hearthside.Engine.Physics;

public enum ForceMode
{
    /// <summary>A continuous force in newtons, over the physics step.</summary>
    Force,

    /// <summary>An instant push in newton-seconds.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,

    /// <summary>A continuous acceleration, whatever the mass.</summary>
    Acceleration,
}
