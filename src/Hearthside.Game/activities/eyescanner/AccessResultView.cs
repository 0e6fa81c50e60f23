/*
 * Keeps the visible picture and its caption in step with the sprite on another image: LateUpdate
 * copies the sprite, compares it with the two known ones and picks the text and colour to match.
 */
namespace Hearthside.Game.Activities;

/// <summary>Shows the scanner's result picture large, with words saying which it is.</summary>
public sealed class AccessResultView : ScriptComponent
{
    public Image? source;
    public Image? picture;
    public Text? words;
    public Sprite? granted;
    public Sprite? denied;

    protected override void LateUpdate()
    {
        if (source == null || picture == null || words == null)
        {
            return;
        }

        picture.Sprite = source.Sprite;
        // The null test keeps an unset sprite from matching an unset granted sprite.
        var isGranted = source.Sprite != null && source.Sprite == granted;
        words.Content = isGranted ? TextCatalog.Get("scanner.granted") : source.Sprite == denied && denied != null ? TextCatalog.Get("scanner.denied") : string.Empty;
        words.Color = isGranted ? new Color(0.12f, 0.5f, 0.25f) : new Color(0.72f, 0.15f, 0.13f);
    }
}
