using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Art;
using static Hearthside.Game.Scenes.Menu.UiBuilder;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>The privacy notice that <see cref="Splansh2024"/> shows once a run, 3 seconds in.</summary>
public static class PrivacyNotice
{
    public static SceneObject Build(SceneObject? parent, Menus_Script_Handler menu)
    {
        var canvas = Canvas("PrivacyNoticeCanvas", 25, parent);
        var holder = Filled("PrivacyNotice", canvas);
        holder.AddComponent<Splansh2024>();
        var policy = Rect("policy", holder, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(980, 96), active: false);
        policy.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1);
        Paint(policy, new Color(0.16f, 0.2f, 0.28f, 0.94f), 22);
        LabelAt(policy, "Your progress stays on this computer. See how we treat your data in our privacy policy.", 22, Color.White,
            new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(560, 80), TextAnchor.MiddleLeft, "Text")
            .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        var read = Button("ReadPolicy", policy, new Vector2(1, 0.5f), new Vector2(-200, 0), new Vector2(190, 56), "Privacy policy", Color.White, 22, MenuArt.Ink);
        read.OnClick.Bind(menu, nameof(Menus_Script_Handler.privacyButton_Click));
        var ok = Button("GotIt", policy, new Vector2(1, 0.5f), new Vector2(-74, 0), new Vector2(120, 56), "Got it", MenuArt.Go, 24);
        ok.OnClick.AddListener(() => policy.SetActive(false));
        return holder;
    }
}
