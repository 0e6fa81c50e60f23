namespace Hearthside.Game.Activities;

/// <summary>The cosmetics counter of the mall.</summary>
public sealed class Shopping3dCosmetics : ShoppingCounterZone
{
    public SceneObject Cosmetics2D = null!;

    protected override SceneObject FlatPicture => Cosmetics2D;
}
