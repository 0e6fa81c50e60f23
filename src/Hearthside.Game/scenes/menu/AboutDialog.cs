/*
 * Builds the about dialog as an inactive, dimmed layer on the canvas and wires it to the menu
 * handler. Build lays out the card and its labels, then makes the social buttons from one table,
 * and stores the text key, the text label and the button array in the handler's fields. Clicks go
 * to handler methods bound by name, so no click logic lives here.
 */
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Art;
using static Hearthside.Game.Scenes.Menu.UiBuilder;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>The about dialog: the text, the version and the four social buttons.</summary>
public static class AboutDialog
{
    /// <summary>The key of the about text in the text tables.</summary>
    public const string Text = "about.text";

    public static SceneObject Build(SceneObject canvas, Menus_Script_Handler menu)
    {
        var dialog = Dim("AboutDialog", canvas, active: false);
        var card = Card("AboutCard", dialog, new Vector2(700, 520));
        LabelAt(card, "about.title", 40, MenuArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(560, 56), name: "Title");
        var close = CloseButton(card);
        // The main menu's About button binds this same method with true, so one handler method
        // gets both requests, to open and to close.
        close.OnClick.Bind(menu, nameof(Menus_Script_Handler.aboutUsDialoug), false);
        dialog.AddComponent<EscapeClicks>().button = close;
        menu.aboutUs_text = Text;
        // Starts empty because the handler holds both this label and the key set above; no text is
        // filled in here.
        menu.aboutUs_Text_UI = LabelAt(card, string.Empty, 24, Color.FromHex("#44505E"), new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(580, 130), name: "AboutText");
        LabelAt(card, "about.credits", 18, Color.FromHex("#5B6B7D"), new Vector2(0.5f, 0), new Vector2(0, 248), new Vector2(600, 66), name: "Credits");

        // Created without a key, since the version line needs an argument: Localize gives it key
        // and version together.
        LabelAt(card, string.Empty, 20, Color.FromHex("#5B6B7D"), new Vector2(0.5f, 0), new Vector2(0, 322), new Vector2(580, 28), name: "Version")
            .Localize("about.version", GameVersion.Text);

        // The name gives both the object name and the caption key: Facebook becomes FacebookButton
        // and about.facebook, so a renamed entry needs a matching key in the text tables.
        var socials = new (string Name, SocialIcons.Kind Icon, string Color, string Operation)[]
        {
            ("Facebook", SocialIcons.Kind.Friends, "#3B5998", nameof(Menus_Script_Handler.visitFacebook)),
            ("YouTube", SocialIcons.Kind.Video, "#E53935", nameof(Menus_Script_Handler.visitYoutube)),
            ("Twitter", SocialIcons.Kind.Bird, "#1DA1F2", nameof(Menus_Script_Handler.visitTwitter)),
            ("Community", SocialIcons.Kind.Community, "#DB4437", nameof(Menus_Script_Handler.visitGooglePlus)),
        };
        var buttons = new SceneObject[socials.Length];
        for (var i = 0; i < socials.Length; i++)
        {
            var (name, icon, color, op) = socials[i];
            // Centres the row: i - 1.5 gives offsets of -180, -60, 60 and 180. The 1.5 is half the
            // last index, so it must change with the number of entries.
            var o = Rect(name + "Button", card, new Vector2(0.5f, 1), new Vector2((i - 1.5f) * 120, -62), new Vector2(76, 76));
            Paint(o, Color.White, 38, SocialIcons.Draw(icon, Color.FromHex(color)));
            o.AddComponent<Button>().OnClick.Bind(menu, op);
            LabelAt(o, "about." + name.ToLowerInvariant(), 18, Color.FromHex("#5B6B7D"), new Vector2(0.5f, 1), new Vector2(0, 26), new Vector2(120, 24), name: "Caption");
            buttons[i] = o;
        }

        menu.aboutUsDialoug_InteractiveButtons = buttons;
        return dialog;
    }
}
