using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Art;
using static Hearthside.Game.Scenes.Menu.UiBuilder;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>The settings dialog: three quality buttons and the sound and music sliders.</summary>
public static class SettingsDialog
{
    public static SceneObject Build(SceneObject canvas, Menus_Script_Handler menu)
    {
        var dialog = Dim("SettingsDialog", canvas, active: false);
        var card = Card("SettingsCard", dialog, new Vector2(700, 460));
        LabelAt(card, "Settings", 42, MenuArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(400, 56), name: "Title");
        var close = CloseButton(card);
        close.OnClick.Bind(menu, nameof(Menus_Script_Handler.settingsDialoug), false);
        dialog.AddComponent<EscapeClicks>().button = close;

        LabelAt(card, "Graphics quality", 26, Color.FromHex("#5B6B7D"), new Vector2(0.5f, 0), new Vector2(0, 112), new Vector2(600, 34), name: "QualityTitle");
        var names = new[] { "Low", "Medium", "High" };
        var images = new Image[3];
        for (var i = 0; i < 3; i++)
        {
            var o = Rect(names[i] + "Quality", card, new Vector2(0.5f, 0), new Vector2((i - 1) * 200, 160), new Vector2(180, 72));
            // As authored: the project's default quality (the medium preset) shows selected.
            images[i] = Paint(o, Color.White, 0, MenuArt.QualityButton(i + 1, i == 1));
            var b = o.AddComponent<Button>();
            b.OnClick.Bind(menu, nameof(Menus_Script_Handler.changeQuality_Settings), i + 1);
            LabelAt(o, names[i], 24, MenuArt.Ink, new Vector2(0, 0.5f), new Vector2(64, 0), new Vector2(84, 40), TextAnchor.MiddleLeft, "Caption")
                .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        }

        menu.lowButton = images[0];
        menu.mediumButton = images[1];
        menu.highButton = images[2];
        menu.lowButton_ON = MenuArt.QualityButton(1, true);
        menu.lowButton_OFF = MenuArt.QualityButton(1, false);
        menu.mediumButton_ON = MenuArt.QualityButton(2, true);
        menu.mediumButton_OFF = MenuArt.QualityButton(2, false);
        menu.highButton_ON = MenuArt.QualityButton(3, true);
        menu.highButton_OFF = MenuArt.QualityButton(3, false);

        menu.volumeSilder_ref = VolumeRow(card, "Sound", 310, MenuArt.Go, static () => SoundManager_Script._instance?.changeVolume());
        menu.musicSilder_ref = VolumeRow(card, "Music", 390, Color.FromHex("#3B82F6"), static () => SoundManager_Script._instance?.changeMusic_Vol());
        return dialog;
    }

    private static Slider VolumeRow(SceneObject card, string caption, float y, Color color, Action changed)
    {
        LabelAt(card, caption, 28, MenuArt.Ink, new Vector2(0, 0), new Vector2(70, y - 20), new Vector2(140, 40), TextAnchor.MiddleLeft, caption + "Label");
        var slider = Slider(caption + "Slider", card, new Vector2(0, 0), new Vector2(230, y - 11), new Vector2(400, 22), color);
        slider.OnValueChanged.AddListener(_ => changed());
        return slider;
    }
}
