using Hearthside.Game.Core;
using Hearthside.Game.Localization;
using Hearthside.Game.Scenes.Art;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// The loading card before a level: its number and name, its picture, the first of its tips and a bar.
/// The bar follows the loading as it happens: empty on the menu's copy while the level is being built,
/// a third once it is built (the gameplay scene's card first shows),
/// the first frame of it drawn means its meshes and pictures are on the graphics card (two thirds), and
/// the rest fills with the card's hold, full a moment before the objective opens.
/// </summary>
public sealed class LevelLoadingProgress : ScriptComponent
{
    public const float BuiltShare = 1f / 3f;
    public const float DrawnShare = 2f / 3f;

    public Gameplay_Script_Handler? controller;
    public Text? number;
    public Text? title;
    public Text? tip;
    public Image? picture;
    public RectTransform? fill;
    public float fullWidth = 560f;
    public float holdSeconds = 2f;

    /// <summary>The menu's copy of the card, shown while the level is still to be built: its bar stays empty.</summary>
    public bool beforeBuild;

    private int _shownAt;
    private float _held;

    /// <summary>How much of the loading is done, 0 to 1.</summary>
    public float Progress { get; private set; }

    protected override void OnEnable()
    {
        var level = controller?.selectedLevel_Prefs ?? PrefStore.GetInt(SaveKeys.SelectedLevel, 1);
        if (level < 1)
        {
            level = 1;
        }

        number?.Localize("loading.level", level);
        title?.Localize(GameTexts.LevelName(level));
        if (tip != null)
        {
            tip.Localize("loading.tip", FirstSentence(TextCatalog.Get(GameTexts.LevelTips(level))));
        }

        if (picture != null)
        {
            picture.Sprite = LevelPictures.Paint(level, 2.6f);
        }

        _shownAt = GameTime.FrameCount;
        _held = 0f;
        Progress = 0f;
        Show(beforeBuild ? 0f : BuiltShare);
    }

    protected override void Update()
    {
        if (beforeBuild)
        {
            return;
        }

        _held += GameTime.UnscaledDeltaTime;
        var drawn = GameTime.FrameCount > _shownAt;
        var share = drawn ? DrawnShare + ((1f - DrawnShare) * Math.Clamp(_held / Math.Max(0.01f, holdSeconds * 0.9f), 0f, 1f)) : BuiltShare;
        Show(share);
    }

    /// <summary>The first sentence of a tip text, in either language; the whole text when it has one sentence.</summary>
    public static string FirstSentence(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is '。' or '！' or '？' || (c is '.' or '!' or '?' && (i + 1 == text.Length || text[i + 1] == ' ')))
            {
                return text[..(i + 1)];
            }
        }

        return text;
    }

    private void Show(float share)
    {
        Progress = Math.Max(Progress, share);
        if (fill != null)
        {
            fill.SizeDelta = new Vector2(fullWidth * Progress, fill.SizeDelta.Y);
        }
    }
}
