using Hearthside.Game.Frontend;

namespace Hearthside.Game.Ads;

/// <summary>
/// The "More games" button: downloads the publisher's list of apps and their icons, shows them in
/// turn every 3 seconds, reports each shown app once per enable, and opens the store page on a tap.
/// </summary>
public sealed class CustomCrossPromo : ScriptComponent
{
    /// <summary>Seconds each promotion stays on show.</summary>
    public const float RotationSeconds = 3f;

    /// <summary>Icons larger than this (bytes, or pixels a side as the header claims) are skipped undecoded.</summary>
    public const long IconMaxBytes = 512 * 1024;
    public const int IconMaxSide = 1024;

    /// <summary>The server decides the list: only this many entries are used, the rest dropped with a line.</summary>
    public const int MaxListEntries = 50;

    /// <summary>Pixel memory all kept icons may hold together (RGBA bytes); later icons are skipped.</summary>
    public const long IconMemoryBudget = 64L * 1024 * 1024;

    public static string platform = string.Empty;
    public static List<string> packages = new();
    public static List<CustomSprite>? promotionalSprites;

    public string url = string.Empty;
    public string ApplicationPackage = string.Empty;
    public bool is3DGame = true;
    public List<string> packageCheck = new();
    public int currentPromotionIndex = -1;

    /// <summary>Base address of the promotion server (a setting); empty when none is configured.</summary>
    public string promotionServer = string.Empty;

    /// <summary>Scheme and host of the app store (a setting).</summary>
    public string storePage = string.Empty;

    private TimedSequence? _rotation;

    /// <summary>Time-out of each request; null is the fetcher's default.</summary>
    internal static TimeSpan? RequestTimeout { get; set; }

    /// <summary>Forgets what this run has downloaded (tests; a new run starts empty anyway).</summary>
    internal static void ResetForRun()
    {
        platform = string.Empty;
        packages = new List<string>();
        promotionalSprites = null;
        RequestTimeout = null;
    }

    protected override void OnEnable() => StartSequence(start(), nameof(start));

    protected override void OnDisable()
    {
        _rotation?.Stop();
        _rotation = null;
    }

    public IEnumerator start()
    {
        DebugLog.Log("CustomCrossPromoStarted..");
        platform = "Android";
        promotionalSprites ??= new List<CustomSprite>();
        packageCheck = new List<string>();
        if (promotionalSprites.Count > 0)
        {
            StartRotation();
            yield break;
        }

        var server = PromoAddresses.NormaliseBase(promotionServer, out var reason);
        if (server == null)
        {
            DebugLog.Log($"CustomCrossPromo: {reason}; the button keeps its own picture");
            yield break;
        }

        var list = WebFetch.GetText(PromoAddresses.ListFile(server, is3DGame, platform), RequestTimeout);
        yield return Wait.Until(() => list.IsDone);
        if (!list.Succeeded)
        {
            DebugLog.Log("Error .. " + list.Error);
            yield break;
        }

        packages = PromoAddresses.ParseList(list.Text);
        if (packages.Count > MaxListEntries)
        {
            DebugLog.Log($"CustomCrossPromo: the list holds {packages.Count} entries; the last {packages.Count - MaxListEntries} are dropped");
            packages.RemoveRange(MaxListEntries, packages.Count - MaxListEntries);
        }

        if (packages.Count > 0)
        {
            StartSequence(makeTextures(server), nameof(makeTextures));
        }
    }

    public IEnumerator makeTextures(string server)
    {
        foreach (var package in packages.ToArray())
        {
            url = PromoAddresses.Icon(server, is3DGame, platform, package);
            var texture = new Texture2D(4, 4, name: package);
            var icon = WebFetch.GetTexture(url, RequestTimeout, IconMaxBytes, IconMaxSide);
            yield return Wait.Until(() => icon.IsDone);
            if (!icon.Succeeded || icon.Texture == null)
            {
                DebugLog.Log("Error .. " + icon.Error);
                continue;
            }

            texture = icon.Texture;
            if (package != ApplicationPackage)
            {
                var kept = promotionalSprites!.Sum(p => (long)p._sprite.Texture.Width * p._sprite.Texture.Height * 4);
                if (kept + ((long)texture.Width * texture.Height * 4) > IconMemoryBudget)
                {
                    DebugLog.Log($"Error .. the icon of {package} would take the icons past {IconMemoryBudget / (1024 * 1024)} MiB; skipped");
                    continue;
                }

                promotionalSprites!.Add(new CustomSprite(new Sprite(texture, package), package));
            }
        }

        DebugLog.Log("Promotions" + promotionalSprites!.Count);
        if (IsActiveAndEnabled)
        {
            StartRotation();
        }
    }

    public void verifyTextures()
    {
        var promotions = promotionalSprites ?? new List<CustomSprite>();
        if (currentPromotionIndex >= promotions.Count - 1)
        {
            currentPromotionIndex = -1;
        }

        currentPromotionIndex++;
        if (currentPromotionIndex >= promotions.Count)
        {
            DebugLog.Log("Error in verifyTextures:there are no promotions to show");
            return;
        }

        if (GetComponent<Image>() is { } image)
        {
            image.Color = new Color(1, 1, 1, 1);
            image.Sprite = promotions[currentPromotionIndex]._sprite;
        }

        StartSequence(updateImpressionsCounter(promotions[currentPromotionIndex]._package), nameof(updateImpressionsCounter));
    }

    public IEnumerator updateImpressionsCounter(string package)
    {
        // The consent dialog promises that opened offers are counted only with consent; the offer
        // still shows, and a later turn reports it once consent is given.
        if (packageCheck.Contains(package) || !ConsentScript.getuserconsent())
        {
            yield break;
        }

        var server = PromoAddresses.NormaliseBase(promotionServer, out _);
        if (server == null)
        {
            yield break;
        }

        var report = WebFetch.GetText(PromoAddresses.Impression(server, package), RequestTimeout);
        packageCheck.Add(package);
        yield return Wait.Until(() => report.IsDone);
    }

    public IEnumerator updateClickCounter(string package)
    {
        if (!ConsentScript.getuserconsent())
        {
            yield break;
        }

        var server = PromoAddresses.NormaliseBase(promotionServer, out _);
        if (server == null)
        {
            yield break;
        }

        var report = WebFetch.GetText(PromoAddresses.Click(server, package), RequestTimeout);
        yield return Wait.Until(() => report.IsDone);
    }

    public void onClick()
    {
        var promotions = promotionalSprites;
        if (promotions == null || currentPromotionIndex < 0 || currentPromotionIndex >= promotions.Count)
        {
            return;
        }

        var package = promotions[currentPromotionIndex]._package;
        StartSequence(updateClickCounter(package), nameof(updateClickCounter));
        SystemBrowser.Open(PromoAddresses.StorePage(storePage, package));
    }

    private void StartRotation()
    {
        _rotation?.Stop();
        _rotation = StartSequence(Rotate(), nameof(verifyTextures));
    }

    private IEnumerator Rotate()
    {
        while (true)
        {
            yield return Wait.Seconds(RotationSeconds);
            verifyTextures();
        }
    }
}
