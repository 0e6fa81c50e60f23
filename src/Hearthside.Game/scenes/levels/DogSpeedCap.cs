using Hearthside.Game.Core;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Caps the dog's speed while its level root is live (level 6: it must not reach the car door in the
/// moment before Dad takes over), and gives the speed back when the root goes.
/// </summary>
public sealed class DogSpeedCap : ScriptComponent
{
    public float maxSpeed = 4f;
    private DogController? _dog;
    private float _walk;
    private float _run;

    protected override void OnEnable()
    {
        _dog = Gameplay_Script_Handler.gsh?.TP_Dog_control?.GetComponent<DogController>();
        if (_dog == null)
        {
            return;
        }

        _walk = _dog.walkSpeed;
        _run = _dog.runSpeed;
        _dog.walkSpeed = MathF.Min(_walk, maxSpeed);
        _dog.runSpeed = MathF.Min(_run, maxSpeed);
    }

    protected override void OnDisable()
    {
        if (_dog is { IsDestroyed: false })
        {
            _dog.walkSpeed = _walk;
            _dog.runSpeed = _run;
        }

        _dog = null;
    }
}
