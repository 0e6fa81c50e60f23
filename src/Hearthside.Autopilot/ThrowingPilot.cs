using Hearthside.Game.Packages;
using Hearthside.Game.Core;

namespace Hearthside.Game.Autopilot;

/// <summary>Throws as a player would: turns the view with the right stick onto the target, then presses Throw, one at a time.</summary>
public sealed class ThrowingPilot
{
    private readonly InputState _input;
    private readonly StepLog _log;
    private readonly PointerClicker _clicker;
    private bool _aiming;
    private float _nextThrow;

    public ThrowingPilot(InputState input, StepLog log, PointerClicker clicker)
    {
        _input = input;
        _log = log;
        _clicker = clicker;
    }

    /// <summary>The Throw button, when the walker holds something to throw.</summary>
    public static Button? ThrowButton()
    {
        var controls = Gameplay_Script_Handler.gsh?.thirdPersonControl;
        return controls?.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "Throw" && b.IsActiveAndEnabled && b.Interactable);
    }

    public void AimAndThrow(SceneObject target)
    {
        var cam = Camera.Main;
        var button = ThrowButton();
        if (cam == null || button == null)
        {
            return;
        }

        var f = cam.Transform.Forward;
        var to = target.Transform.Position - cam.Transform.Position;
        var have = MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
        var want = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
        var delta = MathUtil.DeltaAngle(have, want);
        if (MathF.Abs(delta) > 1f)
        {
            _aiming = true;
            // Half the way each frame, whatever the frame's length, so a slow window does not overshoot.
            var perFrame = (cam.GetComponent<FollowCamera>()?.orbitSpeed ?? 3f) * 60f * MathF.Max(GameTime.DeltaTime, 1e-3f);
            _input.RightStick = new Vector2(Math.Clamp(0.5f * delta / perFrame, -1f, 1f), 0f);
            _log.Note("turn the view to " + target.Name);
            return;
        }

        _input.RightStick = Vector2.Zero;
        if (GameTime.Time >= _nextThrow)
        {
            _nextThrow = GameTime.Time + 1.6f;
            _clicker.Start(button, "throw at " + target.Name);
        }
    }

    /// <summary>Lets go of the view stick.</summary>
    public void Release()
    {
        if (_aiming)
        {
            _aiming = false;
            _input.RightStick = Vector2.Zero;
        }
    }
}
