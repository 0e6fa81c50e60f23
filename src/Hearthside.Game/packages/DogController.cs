namespace Hearthside.Game.Packages;

/// <summary>The dog: a walking character of its own, quicker on its feet, turning faster, and it jumps (Space).</summary>
public sealed class DogController : ThirdPersonController
{
    public DogController()
    {
        walkSpeed = 3.0f;
        runSpeed = 6.5f;
        turnSpeed = 720f;
        jumpSpeed = 3.8f;
    }
}
