namespace Hearthside.Game.Core;

/// <summary>Every key the game keeps in the preference store, with its exact text (case and blanks matter).</summary>
public static class SaveKeys
{
    public const string SelectedLevel = "Selected_level";
    public const string UnlockLevel = "unlockLevel";
    public const string RateDialogShown = "rateDialoug_show";
    public const string ComingFromGameplay = "Coming_From_GP";
    public const string ChartBoastPart = "ChartBoastPart";
    public const string SelectionCardAd = "SelecrionCardAd";
    public const string TotalCash = "Total_Cash";
    public const string TotalCoinsEarned = "totalCoins_Earned";
    public const string SelectedCar = "selectedCar";
    public const string SavedVolume = "savedVolume";
    public const string SavedMusicVolume = "savedMusicVolume";
    public const string ShowConsent = "showConsent";
    public const string SetConsent = "setConsent";
    public const string Level = "Level";
    public const string RiderSelected = "RiderSelected";

    /// <summary>The language chosen in the settings: "en" or "zh-Hans"; absent until the player chooses.</summary>
    public const string TextLanguage = "TextLanguage";

    /// <summary>The 3D view's render scale chosen in the settings: "auto" or a whole per cent 50 to 100.</summary>
    public const string RenderScale = "RenderScale";

    /// <summary>The settings' "Touch controls" switch: 1 always shows them; 0 or absent shows them once they are clicked or touched, until a key or the pad is used.</summary>
    public const string TouchControls = "touchControls";

    /// <summary>The window size chosen in the settings, "1600x900"; absent until chosen (the window opens at 1280x720).</summary>
    public const string WindowSize = "windowSize";

    /// <summary>The settings' full screen switch: 1 full screen, 0 or absent a window.</summary>
    public const string FullScreen = "fullScreen";

    /// <summary>The settings' v-sync switch: 1 on, 0 off; absent follows the graphics preset.</summary>
    public const string VSync = "vSync";

    /// <summary>The value of "Coming_From_GP" that marks the hand-over to the menu.</summary>
    public const string ComingFromGameplayYes = "Yes";

    /// <summary>"bestTime_Level3" for level 3: the fastest completion of that level, in seconds of play (float).</summary>
    /// <summary>The most stars a level has earned (0 to 3), an int.</summary>
    public static string Stars(int level) => "stars_Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string BestTime(int level) => "bestTime_Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"key_Jump" for the action Jump: the key the player chose for it, by its name ("J", "Space"); absent keeps the default.</summary>
    public static string ActionKey(string action) => "key_" + action;

    /// <summary>"Car3" for car 3: the car has been unlocked with coins.</summary>
    public static string CarUnlocked(int carNumber) => "Car" + carNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"Car3 Color" for car 3 (with the leading blank): the colour picker has been opened once.</summary>
    public static string CarColor(int carNumber) => CarUnlocked(carNumber) + " Color";
}
