/*
 * Holds the edited string and mirrors it into a label and a placeholder. A click selects the
 * object, and typed input passes through Type into the Text setter. The setter sanitises and
 * stores the string, refreshes the labels and then raises OnValueChanged, so listeners see the new
 * state.
 */
using System.Numerics;

namespace Hearthside.Engine.UI;

/// <summary>A one-line text entry: selected by a click, fed by typed characters, Backspace deletes, Enter ends the edit.</summary>
public sealed class InputField : Selectable
{
    private string _text = string.Empty;

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Text? Placeholder { get; set; }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Only digits are taken when set.</summary>
    public bool DigitsOnly { get; set; }

    public UiValueEvent<string> OnValueChanged { get; private set; } = new();

    public UiValueEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused => SceneObject.Runtime.Ui.Selected == SceneObject;

    public string Text
    {
        get => _text;
        set
        {
            var v = Sanitize(value ?? string.Empty);
            // Compared after sanitising, so a rejected character or one past the limit raises no
            // event.
            if (v == _text)
            {
                return;
            }

            _text = v;
            Refresh();
            OnValueChanged.Invoke(_text);
        }
    }

    internal void Type(string typed, bool backspace, bool submit)
    {
        if (!Interactable)
        {
            return;
        }

        var t = _text;
        if (backspace && t.Length > 0)
        {
            t = t[..^1];
        }

        // Backspace has already been applied: "abc" with a backspace and "d" typed gives "abd".
        t += typed;
        Text = t;
        if (submit)
        {
            // Reads _text again, so it passes the sanitised value, including a change made by an
            // OnValueChanged listener.
            OnEndEdit.Invoke(_text);
        }
    }

    internal override void PointerUp(Vector2 screen, bool inside)
    {
        if (inside && Interactable)
        {
            SceneObject.Runtime.Ui.Select(SceneObject);
        }
    }

    internal override void OnBecameLive()
    {
        base.OnBecameLive();
        Refresh();
    }

    private string Sanitize(string s)
    {
        var chars = s.Where(c => !char.IsControl(c) && (!DigitsOnly || char.IsDigit(c))).ToArray();
        var v = new string(chars);
        // Cut after filtering, so dropped characters do not use up the limit: "1a234" with
        // DigitsOnly and a limit of 3 gives "123".
        return CharacterLimit > 0 && v.Length > CharacterLimit ? v[..CharacterLimit] : v;
    }

    private void Refresh()
    {
        if (TextComponent != null)
        {
            TextComponent.Content = _text;
        }

        if (Placeholder != null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }
}
