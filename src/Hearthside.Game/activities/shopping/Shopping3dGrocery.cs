namespace Hearthside.Game.Activities;

/// <summary>The grocery counter of the mall.</summary>
public sealed class Shopping3dGrocery : ShoppingCounterZone, Level.IGoalZone
{
    public SceneObject Grocery2D = null!;

    protected override SceneObject FlatPicture => Grocery2D;
}
