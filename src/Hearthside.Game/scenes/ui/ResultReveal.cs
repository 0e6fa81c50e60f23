using System.Globalization;
using Hearthside.Game.Frontend;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// Plays the complete dialog's reward once it opens: the earned stars pop in one after another with a
/// chime, then the coins count up into the balance. Runs on real time, as play stands still behind it.
/// </summary>
public sealed class ResultReveal : ScriptComponent
{
    public const float FirstStarAt = 0.45f;
    public const float StarGap = 0.4f;
    public const float PopSeconds = 0.3f;
    public const float CountSeconds = 1.2f;

    public LevelResultCard? result;
    public Image[] stars = [];
    public Sprite? earned;
    public Sprite? empty;
    public Text? coinGain;
    public Text? coinTotal;
    public SceneObject? coinRow;

    /// <summary>A star's size once it has settled.</summary>
    public float starSize = 84f;

    private float _t;
    private int _shown;

    public bool Done => result != null && _shown >= result.Stars && _t >= CountStart + CountSeconds;

    private float CountStart => FirstStarAt + ((result?.Stars ?? 0) * StarGap) + 0.2f;

    protected override void OnEnable()
    {
        _t = 0f;
        _shown = 0;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].Sprite = empty;
            stars[i].RectTransform.SizeDelta = new Vector2(starSize, starSize);
        }

        // The coins come in once the stars are shown: a "+0" at first reads as nothing won.
        coinRow?.SetActive(false);
        ShowCoins(0f);
    }

    protected override void Update()
    {
        if (result == null)
        {
            return;
        }

        _t += GameTime.UnscaledDeltaTime;
        for (var i = 0; i < stars.Length && i < result.Stars; i++)
        {
            var since = _t - (FirstStarAt + (i * StarGap));
            if (since < 0f)
            {
                break;
            }

            if (i >= _shown)
            {
                _shown = i + 1;
                stars[i].Sprite = earned;
                SoundManager_Script._instance?.stepDone_Sound();
            }

            // Overshoot and settle: 0 to 1.25 and back to 1.
            var k = Math.Clamp(since / PopSeconds, 0f, 1f);
            var scale = k < 0.6f ? k / 0.6f * 1.25f : 1.25f - ((k - 0.6f) / 0.4f * 0.25f);
            stars[i].RectTransform.SizeDelta = new Vector2(starSize * scale, starSize * scale);
        }

        if (result.CoinsWon > 0 && _t >= CountStart)
        {
            coinRow?.SetActive(true);
            ShowCoins(Math.Clamp((_t - CountStart) / CountSeconds, 0f, 1f));
        }
    }

    private void ShowCoins(float k)
    {
        if (result == null)
        {
            return;
        }

        var gained = (int)MathF.Round(result.CoinsWon * k);
        if (coinGain != null)
        {
            coinGain.Content = "+" + gained.ToString("N0", CultureInfo.CurrentCulture);
        }

        coinTotal?.Localize("level.complete.coins", ((long)result.BalanceBefore + gained).ToString("N0", CultureInfo.CurrentCulture));
    }
}
