namespace Hearthside.Game.Scenes.Levels;

/// <summary>Marks the place on the ground a player throws from to hit a target (the dunk tank's board).</summary>
public sealed class ThrowSpot : ScriptComponent
{
    public SceneObject? target;
}
