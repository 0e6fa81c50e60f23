namespace Hearthside.Game.Core;

public sealed partial class Gameplay_Script_Handler
{
    /// <summary>The three stunt buttons of the bicycle canvas.</summary>
    public sealed class Stunts
    {
        public SceneObject? Flip360;
        public SceneObject? Flip180;
        public SceneObject? BunnyHop;
    }
}
