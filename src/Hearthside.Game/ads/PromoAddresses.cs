namespace Hearthside.Game.Ads;

/// <summary>
/// The promotion server's and the store's addresses. A package name comes from the server, so it is
/// percent-encoded wherever it is placed (all but letters, digits and "-._~"): it cannot alter the
/// path or add query keys.
/// </summary>
public static class PromoAddresses
{
    public const string StorePath = "/store/apps/details?id=";

    /// <summary>The base address without a trailing slash, or null (with the reason) when it is not an http or https address with a host.</summary>
    public static string? NormaliseBase(string? address, out string reason)
    {
        reason = string.Empty;
        if (string.IsNullOrWhiteSpace(address))
        {
            reason = "no promotion server configured";
            return null;
        }

        var trimmed = address.Trim().TrimEnd('/');
        if (!WebFetch.IsWebAddress(trimmed, out var uri) || !string.IsNullOrEmpty(uri!.Query) || !string.IsNullOrEmpty(uri.Fragment))
        {
            reason = "the promotion server address is not a plain http or https address";
            return null;
        }

        return trimmed;
    }

    public static string Escape(string package) => Uri.EscapeDataString(package);

    public static string PromotionFolder(string baseAddress, bool is3DGame) =>
        baseAddress + (is3DGame ? "/larkspurvine/CrossPromotion/" : "/larkspurvine/CrossPromotion/2D/");

    public static string ListFile(string baseAddress, bool is3DGame, string platform) =>
        PromotionFolder(baseAddress, is3DGame) + Escape(platform) + "/Settings/crossPromo.txt";

    public static string Icon(string baseAddress, bool is3DGame, string platform, string package) =>
        PromotionFolder(baseAddress, is3DGame) + Escape(platform) + "/icons/" + Escape(package) + ".png";

    public static string Impression(string baseAddress, string package) =>
        baseAddress + "/ads_mgmt/controllers/set_ads_stats.php?package_id=" + Escape(package) + "&click=0&impression=1";

    public static string Click(string baseAddress, string package) =>
        baseAddress + "/ads_mgmt/controllers/set_ads_stats.php?package_id=" + Escape(package) + "&click=1&impression=0";

    public static string StorePage(string storeAddress, string package) =>
        (storeAddress ?? string.Empty).Trim().TrimEnd('/') + StorePath + Escape(package);

    /// <summary>The list file's entries: split at CR and LF in any mix, empty entries dropped, the rest verbatim.</summary>
    public static List<string> ParseList(string? text) =>
        (text ?? string.Empty).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).ToList();
}
