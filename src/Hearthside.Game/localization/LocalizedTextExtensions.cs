namespace Hearthside.Game.Localization;

public static class LocalizedTextExtensions
{
    /// <summary>Shows a key of the text tables on the label, in the current language and after every change.</summary>
    public static Text Localize(this Text label, string key, params object?[] args)
    {
        var binding = label.SceneObject.GetComponent<LocalizedText>() ?? label.SceneObject.AddComponent<LocalizedText>();
        binding.Bind(key, args);
        return label;
    }

    /// <summary>Shows a key when the tables have it, otherwise the string itself (numbers, symbols).</summary>
    public static Text LocalizeOrShow(this Text label, string keyOrText)
    {
        if (TextCatalog.Has(keyOrText))
        {
            return label.Localize(keyOrText);
        }

        label.Content = keyOrText;
        return label;
    }
}
