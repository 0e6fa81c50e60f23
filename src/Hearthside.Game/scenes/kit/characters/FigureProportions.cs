namespace Hearthside.Game.Scenes.Kit.Characters;

/// <summary>
/// The measures of a build in the figure's own metres (before its size): the legs always meet the hips at
/// <see cref="CharacterPrefabs.HipHeight"/>, so seats and colliders fit every build.
/// </summary>
public sealed record FigureProportions(
    float Stretch,
    float Shoulder,
    float Waist,
    float Chest,
    float Depth,
    float NeckTop,
    float Head,
    float LegGap,
    float ArmThickness,
    float LegThickness)
{
    public static FigureProportions For(HumanFigure figure) => figure switch
    {
        // Dad: tall and broad in the shoulder, a small head for his height.
        HumanFigure.Man => new(1.05f, 0.27f, 0.19f, 0.23f, 0.15f, 1.56f, 0.34f, 0.11f, 1.1f, 1.1f),
        // Mum: narrow waist and shoulders.
        HumanFigure.Woman => new(1.0f, 0.235f, 0.15f, 0.19f, 0.14f, 1.55f, 0.34f, 0.095f, 0.9f, 0.9f),
        // Children: big heads on short bodies (their size comes on top of this).
        HumanFigure.Boy => new(1.0f, 0.25f, 0.19f, 0.2f, 0.15f, 1.52f, 0.42f, 0.1f, 1.1f, 1.15f),
        HumanFigure.Girl => new(1.0f, 0.24f, 0.17f, 0.19f, 0.14f, 1.52f, 0.42f, 0.095f, 1.05f, 1.1f),
        // Grandma: round and a little stooped.
        _ => new(0.97f, 0.24f, 0.21f, 0.23f, 0.17f, 1.52f, 0.35f, 0.1f, 1.0f, 1.0f),
    };
}
