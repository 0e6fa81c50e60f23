namespace Hearthside.Game.Level.Beats;

/// <summary>
/// A spot a beat of a level leads the player to (a take-off mark, a weave pole, the foot of a plank): its
/// trigger box says where, the flags say what the beat asks there.
/// </summary>
public sealed class BeatMark : ScriptComponent, IGoalZone
{
    /// <summary>The beat wants the player to walk here, not run.</summary>
    public bool asksForWalking;

    /// <summary>The beat wants a jump over this spot.</summary>
    public bool asksForJump;
}
