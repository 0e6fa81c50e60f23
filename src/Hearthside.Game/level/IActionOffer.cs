using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>Something the walking player can do with the action key (or the Action button) while in reach of it.</summary>
public interface IActionOffer
{
    /// <summary>Whether <paramref name="walker"/> is close enough to act on it now.</summary>
    bool InReach(ThirdPersonController walker);

    /// <summary>Does it (picks the thing up, gets into the car).</summary>
    void Act(ThirdPersonController walker);

    /// <summary>The text table key of what the Action prompt says while this is in reach ("Put down").</summary>
    string PromptKey => "hud.action";
}
