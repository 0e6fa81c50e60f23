namespace Hearthside.Game.Core;

/// <summary>
/// A level's par times: finished within <see cref="ThreeStars"/> seconds earns three stars, within
/// <see cref="TwoStars"/> two, any finish one. A level without its own takes shares of its countdown.
/// </summary>
public readonly record struct ParTimes(float ThreeStars, float TwoStars)
{
    public const int MaxStars = 3;

    public bool IsSet => ThreeStars > 0f && TwoStars >= ThreeStars;

    /// <summary>The level's own par, or 40 % and 65 % of its countdown.</summary>
    public static ParTimes Of(LevelRules rules) =>
        rules.Par.IsSet ? rules.Par : new ParTimes(rules.CountdownSeconds * 0.4f, rules.CountdownSeconds * 0.65f);

    /// <summary>Stars for a finish in <paramref name="seconds"/>; 0 for no finish (no time, or none believable).</summary>
    public int Stars(float seconds) =>
        !(seconds > 0f) || seconds > BestTimes.MaxSeconds ? 0 : seconds <= ThreeStars ? 3 : seconds <= TwoStars ? 2 : 1;
}
