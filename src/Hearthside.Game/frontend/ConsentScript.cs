/*
 * Asks for consent with two stored flags: one says the dialog has been answered, the other that
 * consent was given. Start opens or hides the dialog by the first flag and dresses it for
 * selectedBrand. Yes sets both flags, and the static getters let other components, such as
 * ConsentClose, read them without a reference to the dialog.
 */
using Hearthside.Game.Core;
namespace Hearthside.Game.Frontend;

/// <summary>The consent dialog: shown until answered, dressed in the look of the build's edition.</summary>
public sealed class ConsentScript : ScriptComponent
{
#pragma warning disable CS8981 // The edition enumeration keeps its scene name.
    public enum brand
#pragma warning restore CS8981
    {
        Pex = 0,
        Zel = 1,
        Quorl = 2,
        Ruv = 3,
        Tesk = 4,
        Marviton = 5,
        Drasp = 6,
        Sunhollow = 7,
        Vop = 8,
        Moonquarry = 9,
        Pellbrook = 10,
    }

    public brand selectedBrand;
    public string[] privacyPolicyLink = [];
    public SceneObject? dialog;
    public Image? bg;
    public Image? okButton;
    public Image? privacyButton;

    public Sprite? group1Dialog;
    public Sprite? group2Dialog;
    public Sprite? marvitonDialog;
    public Sprite? theSunhollowDialog;
    public Sprite? pexDialog;
    public Sprite? group1okButton;
    public Sprite? group2okButton;
    public Sprite? marvitonokButton;
    public Sprite? SunhollowokButton;
    public Sprite? PexokButton;
    public Sprite? group1privacyButton;
    public Sprite? group2privacyButton;
    public Sprite? marvitonprivacyButton;
    public Sprite? sunhollowprivacyButton;
    public Sprite? PexprivacyButton;

    /// <summary>
    /// The stored number reads the other way round from the name: 0 or no entry means the dialog
    /// still has to be shown, 1 that it has been answered.
    /// </summary>
    public static bool showConsent() => PrefStore.GetInt(SaveKeys.ShowConsent, 0) == 0;

    public static bool getuserconsent() => PrefStore.GetInt(SaveKeys.SetConsent, 0) != 0;

    /// <summary>Which of the five looks an edition wears: 0 Pex, 1 group 1, 2 group 2, 3 Marviton, 4 Sunhollow.</summary>
    public static int LookOf(brand b) => b switch
    {
        brand.Pex => 0,
        brand.Quorl or brand.Ruv or brand.Drasp => 2,
        brand.Marviton => 3,
        brand.Sunhollow => 4,
        _ => 1,
    };

    /// <summary>
    /// Dresses the dialog even when it stays hidden, because ShowConsentDialog can open it later
    /// without dressing it. Drasp, for example, has look 2 and gets the group 2 sprites; look 1
    /// falls to the default arm.
    /// </summary>
    protected override void Start()
    {
        var shown = showConsent();
        dialog?.SetActive(shown);
        var (background, ok, privacy) = LookOf(selectedBrand) switch
        {
            0 => (pexDialog, PexokButton, PexprivacyButton),
            2 => (group2Dialog, group2okButton, group2privacyButton),
            3 => (marvitonDialog, marvitonokButton, marvitonprivacyButton),
            4 => (theSunhollowDialog, SunhollowokButton, sunhollowprivacyButton),
            _ => (group1Dialog, group1okButton, group1privacyButton),
        };
        Dress(bg, background);
        Dress(okButton, ok);
        Dress(privacyButton, privacy);
        if (!shown)
        {
            DebugLog.Log("Initailizing Consoli...");
        }
    }

    public void Yes()
    {
        dialog?.SetActive(false);
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        PrefStore.SetInt(SaveKeys.SetConsent, 1);
        DebugLog.Log("Consent: Yes pressed Consent Given " + PrefStore.GetInt(SaveKeys.SetConsent, 0));
    }

    /// <summary>
    /// Marks the dialog as answered but leaves the consent flag and the open dialog as they are.
    /// The edition's number is the index into privacyPolicyLink, so the array must follow the
    /// enumeration: Sunhollow reads entry 7.
    /// </summary>
    public void openPrivacyPolicy()
    {
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var i = (int)selectedBrand;
        if (i >= 0 && i < privacyPolicyLink.Length)
        {
            SystemBrowser.Open(privacyPolicyLink[i]);
        }
        else
        {
            DebugLog.Log($"Consent: no privacy address for edition {i}");
        }
    }

    public void ShowConsentDialog() => dialog?.SetActive(true);

    /// <summary>
    /// Takes the size from the sprite's source, since the looks may differ in size; with no sprite
    /// the image keeps its picture and size.
    /// </summary>
    private static void Dress(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null)
        {
            return;
        }

        image.Sprite = sprite;
        image.RectTransform.SizeDelta = new Vector2(sprite.Source.Width, sprite.Source.Height);
    }
}
