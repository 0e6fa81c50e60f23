namespace Hearthside.Game.Activities;

/// <summary>The clothes counter of the mall.</summary>
public sealed class Shopping3dClothes : ShoppingCounterZone, Level.IGoalZone
{
    public SceneObject Clothes2D = null!;

    protected override SceneObject FlatPicture => Clothes2D;
}
