namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// The look of the fade-to-black overlay: it darkens when shown and clears once its animator's
/// "fadeToBlack" bool is set. Timing is the controller's; this only draws it. Some tasks switch the
/// overlay on and leave it on (the homework's OK does), so it also clears by itself once it has been
/// up longer than any fade of the game lasts, and it never takes the pointer: a dialog shown under it
/// can always be used.
/// </summary>
public sealed class FadeOverlay : ScriptComponent
{
    public const string FadeBool = "fadeToBlack";

    /// <summary>Seconds for a full darken or clear.</summary>
    public float FadeSeconds { get; set; } = 1f;

    /// <summary>Seconds after which a shown overlay clears even if nobody asks it to (the controller's fade takes 4).</summary>
    public float LongestHold { get; set; } = 4f;

    public float Alpha { get; private set; }

    /// <summary>Whether it darkens the screen now (shown and not yet cleared).</summary>
    public bool Covering => SceneObject.ActiveInHierarchy && (Alpha > 0f || _shownFor == 0f);

    private float _shownFor;

    protected override void OnEnable()
    {
        Alpha = 0f;
        _shownFor = 0f;
        GetComponent<Animator>()?.SetBool(FadeBool, false);
        if (GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = false;
        }

        Apply();
    }

    protected override void Update()
    {
        _shownFor += GameTime.DeltaTime;
        var clearing = (GetComponent<Animator>()?.GetBool(FadeBool) ?? false) || _shownFor > LongestHold;
        var step = GameTime.DeltaTime / MathF.Max(0.01f, FadeSeconds);
        Alpha = Math.Clamp(Alpha + (clearing ? -step : step), 0f, 1f);
        Apply();
    }

    private void Apply()
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Color = new Color(0, 0, 0, Alpha);
        }
    }
}
