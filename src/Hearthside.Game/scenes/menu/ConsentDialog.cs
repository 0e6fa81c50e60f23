/*
 * Builds the consent dialog inside a holder that fills the canvas and connects it to the
 * ConsentScript on that holder. The pictures are painted plain white first, then handed to the
 * script together with five sets of looks, while the settings supply the edition and the policy
 * links. The dialog starts active, and it is the dialog that is returned, not the holder.
 */
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Art;
using Hearthside.Game.Settings;
using static Hearthside.Game.Scenes.Menu.UiBuilder;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>The consent dialog, dressed by <see cref="ConsentScript"/> in its edition's look.</summary>
public static class ConsentDialog
{
    public static SceneObject Build(SceneObject canvas, GameSettings settings)
    {
        // The script sits on this holder and not on the dialog, so hiding the dialog leaves the
        // script's own object active.
        var holder = new SceneObject("Consent", canvas);
        holder.AddComponent<RectTransform>().Fill();
        var dialog = Dim("ConsentDialog", holder, active: true, alpha: 0.6f);
        var bgObj = Rect("Background", dialog, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 380));
        var bg = Paint(bgObj, Color.White);
        LabelAt(bgObj, "consent.title", 34, Color.White, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(560, 50), name: "Title").Shadow = true;
        LabelAt(bgObj,
            "consent.body",
            23, MenuArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 92), new Vector2(540, 150), name: "Body");

        // Both buttons hang from the bottom centre, 130 to either side; at 220 wide that leaves a
        // gap of 40 between them.
        var okObj = Rect("OkButton", bgObj, new Vector2(0.5f, 1), new Vector2(130, -34), new Vector2(220, 64));
        var ok = Paint(okObj, Color.White);
        Label(okObj, "consent.ok", 26, Color.White).Shadow = true;
        var privacyObj = Rect("PrivacyButton", bgObj, new Vector2(0.5f, 1), new Vector2(-130, -34), new Vector2(220, 64));
        var privacy = Paint(privacyObj, Color.White);
        Label(privacyObj, "consent.policy", 24, MenuArt.Ink);

        var consent = holder.AddComponent<ConsentScript>();
        consent.dialog = dialog;
        consent.bg = bg;
        consent.okButton = ok;
        consent.privacyButton = privacy;
        // The cast carries the stored value over as it is, so the setting has to agree with the
        // numbering of the brand enum.
        consent.selectedBrand = (ConsentScript.brand)settings.ConsentBrand;
        consent.privacyPolicyLink = settings.ConsentPrivacyLinks.ToArray();
        (consent.pexDialog, consent.PexokButton, consent.PexprivacyButton) = MenuArt.ConsentLook(0);
        (consent.group1Dialog, consent.group1okButton, consent.group1privacyButton) = MenuArt.ConsentLook(1);
        (consent.group2Dialog, consent.group2okButton, consent.group2privacyButton) = MenuArt.ConsentLook(2);
        (consent.marvitonDialog, consent.marvitonokButton, consent.marvitonprivacyButton) = MenuArt.ConsentLook(3);
        (consent.theSunhollowDialog, consent.SunhollowokButton, consent.sunhollowprivacyButton) = MenuArt.ConsentLook(4);
        // Opened again from the menu once answered, it can be closed without agreeing again.
        var closeButton = CloseButton(bgObj);
        // The close button is bound to this component and not to the consent script, so a click on
        // it does not go through Yes, which belongs to the OK button alone.
        var close = dialog.AddComponent<ConsentClose>();
        close.dialog = dialog;
        close.closeButton = closeButton.SceneObject;
        closeButton.OnClick.Bind(close, nameof(ConsentClose.Close));
        dialog.AddComponent<EscapeClicks>().button = closeButton;
        okObj.AddComponent<Button>().OnClick.Bind(consent, nameof(ConsentScript.Yes));
        privacyObj.AddComponent<Button>().OnClick.Bind(consent, nameof(ConsentScript.openPrivacyPolicy));
        return dialog;
    }
}
