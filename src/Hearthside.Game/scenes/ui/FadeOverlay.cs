namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// The look of the fade-to-black overlay: it darkens when shown and clears once its animator's
/// "fadeToBlack" bool is set. Timing is the controller's; this only draws it.
/// </summary>
public sealed class FadeOverlay : ScriptComponent
{
    public const string FadeBool = "fadeToBlack";

    /// <summary>Seconds for a full darken or clear.</summary>
    public float FadeSeconds { get; set; } = 1f;

    public float Alpha { get; private set; }

    protected override void OnEnable()
    {
        Alpha = 0f;
        GetComponent<Animator>()?.SetBool(FadeBool, false);
        Apply();
    }

    protected override void Update()
    {
        var clearing = GetComponent<Animator>()?.GetBool(FadeBool) ?? false;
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
