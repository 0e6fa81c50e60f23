namespace Hearthside.Bench;

/// <summary>One field's ray figures; <see cref="Growth"/> is the cost at the largest field over the smallest, the median of the rounds.</summary>
public sealed record RayResult(int Colliders, double RaysPerSecond, double HitFraction, double Growth);
