namespace Hearthside.Engine.Input;

/// <summary>
/// What came of a rebind, and the other actions it concerned: those that took the old key in a swap, the
/// one that holds a taken key, or the action a fixed key belongs to.
/// </summary>
public readonly record struct RebindOutcome(RebindKind Kind, IReadOnlyList<InputAction> Others)
{
    public bool Changed => Kind is RebindKind.Bound or RebindKind.Swapped;
}
