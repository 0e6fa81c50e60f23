/*
 * A pointer release inside the box and Submit both flip the state through the IsOn setter, which
 * updates the check mark and notifies listeners.
 */
using System.Numerics;

namespace Hearthside.Engine.UI;

/// <summary>An on/off box; a click flips it and reports the new state.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    public UiValueEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The check mark shown while on.</summary>
    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            // Stored before the event fires, so a listener that reads IsOn sees the new state, and
            // one that assigns it again stops at the check above.
            _isOn = value;
            if (Checkmark != null)
            {
                Checkmark.Enabled = value;
            }

            OnValueChanged.Invoke(value);
        }
    }

    internal override void PointerUp(Vector2 screen, bool inside)
    {
        if (inside && Interactable)
        {
            IsOn = !IsOn;
        }
    }

    internal override void Submit()
    {
        if (Interactable)
        {
            IsOn = !IsOn;
        }
    }
}
