namespace Hearthside.Game.Localization;

/// <summary>
/// Keeps the <see cref="Text"/> beside it showing one key of the text tables (with its values) in the
/// current language. Once other code writes the label directly, the label is left alone.
/// </summary>
public sealed class LocalizedText : ScriptComponent
{
    public string key = string.Empty;

    public object?[] args = [];

    private string? _written;

    /// <summary>Shows <paramref name="textKey"/> now and after every change of language.</summary>
    public void Bind(string textKey, object?[] values)
    {
        key = textKey;
        args = values;
        _written = null;
        Refresh();
    }

    internal void Refresh()
    {
        var label = SceneObject.GetComponent<Text>();
        if (label == null || key.Length == 0)
        {
            return;
        }

        if (_written != null && label.Content != _written)
        {
            return;
        }

        _written = TextCatalog.Format(key, args);
        label.Content = _written;
    }
}
