namespace Hearthside.Game.Activities;

/// <summary>Turns a button into a hold control: one event when the press starts, one when it ends.</summary>
public sealed class HoldButton : ScriptComponent
{
    private bool _held;

    public UiEvent OnPress { get; private set; } = new();

    public UiEvent OnRelease { get; private set; } = new();

    public bool IsHeld => _held;

    protected override void Update()
    {
        var pressed = GetComponent<Button>() is { Interactable: true, IsPressed: true };
        if (pressed != _held)
        {
            _held = pressed;
            (pressed ? OnPress : OnRelease).Invoke();
        }
    }

    protected override void OnDisable()
    {
        // Hidden while held: let go, or the bicycle would keep the last input.
        if (_held)
        {
            _held = false;
            OnRelease.Invoke();
        }
    }
}
