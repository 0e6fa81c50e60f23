using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Art;
using static Hearthside.Game.Scenes.Menu.UiBuilder;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>
/// The privacy notice of <see cref="Splansh2024"/>. In the menu the consent dialog (<paramref name="consent"/>)
/// gives the same notice, so the panel stays hidden there and the player is asked once.
/// </summary>
public static class PrivacyNotice
{
    public static SceneObject Build(SceneObject mainMenu, Menus_Script_Handler menu, ConsentScript? consent)
    {
        var holder = Filled("PrivacyNotice", mainMenu);
        holder.AddComponent<Splansh2024>().consent = consent;
        var policy = Rect("policy", holder, new Vector2(1, 0), new Vector2(-40, 40), new Vector2(600, 150), active: false);
        policy.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0);
        Paint(policy, new Color(0.16f, 0.2f, 0.28f, 0.94f), 22);
        LabelAt(policy, "privacy.notice", 22, Color.White,
            new Vector2(0, 0), new Vector2(26, 14), new Vector2(548, 60), TextAnchor.MiddleLeft, "Text")
            .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0);
        var read = Button("ReadPolicy", policy, new Vector2(1, 1), new Vector2(-172, -16), new Vector2(200, 54), "privacy.read", Color.White, 22, MenuArt.Ink);
        read.OnClick.Bind(menu, nameof(Menus_Script_Handler.privacyButton_Click));
        var ok = Button("GotIt", policy, new Vector2(1, 1), new Vector2(-24, -16), new Vector2(130, 54), "privacy.ok", MenuArt.Go, 24);
        ok.OnClick.AddListener(() => policy.SetActive(false));
        return holder;
    }
}
