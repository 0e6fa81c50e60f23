namespace Hearthside.Game.Activities;

/// <summary>The toys counter of the mall.</summary>
public sealed class Shopping3dToys : ShoppingCounterZone, Level.IGoalZone
{
    public SceneObject Toys2D = null!;

    protected override SceneObject FlatPicture => Toys2D;
}
