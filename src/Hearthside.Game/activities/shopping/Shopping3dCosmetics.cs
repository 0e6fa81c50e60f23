namespace Hearthside.Game.Activities;

/// <summary>The cosmetics counter of the mall.</summary>
public sealed class Shopping3dCosmetics : ShoppingCounterZone, Level.IGoalZone
{
    public SceneObject Cosmetics2D = null!;

    protected override SceneObject FlatPicture => Cosmetics2D;
}
