/*
 * Builds the menu's settings dialog as a tree of objects that starts hidden. Build lays a card
 * with three pages over the same area, only the first of them active, and calls a helper for each
 * row or page. Most rows follow one path: a small component is added, buttons are bound to its
 * methods by name with an index or value, and their faces and ticks are handed to that component
 * so it can mark the choice. Quality and volume go to the menu handler and the sound manager
 * instead.
 */
using Hearthside.Game.Controls;
using Hearthside.Game.Frontend;
using Hearthside.Game.Scenes.Art;
using static Hearthside.Game.Scenes.Menu.UiBuilder;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>The settings dialog in three pages: the game (quality, sound and music with their values, language, render scale, touch controls), the window (size, full screen, v-sync) and the controls (the key of every action).</summary>
public static class SettingsDialog
{
    /// <summary>
    /// Returns the dimmed backdrop, not the card, so switching the result on or off takes the card
    /// and its shadow along. The menu handler is changed on the way: it receives the quality
    /// pictures and both sliders.
    /// </summary>
    public static SceneObject Build(SceneObject canvas, Menus_Script_Handler menu)
    {
        var dialog = Dim("SettingsDialog", canvas, active: false);
        var card = Card("SettingsCard", dialog, new Vector2(700, 640));
        LabelAt(card, "settings.title", 42, MenuArt.Ink, new Vector2(0, 0), new Vector2(40, 28), new Vector2(220, 56), TextAnchor.MiddleLeft, name: "Title");
        var close = CloseButton(card);
        // Binds the handler with the fixed argument false, so a click on the cross asks the menu
        // to close the dialog.
        close.OnClick.Bind(menu, nameof(Menus_Script_Handler.settingsDialoug), false);
        dialog.AddComponent<EscapeClicks>().button = close;

        // Each page fills the whole card, so two active pages would draw over each other. Rows
        // below start at about 86 or lower to stay clear of the title and tabs.
        var game = Filled("GamePage", card);
        var window = Filled("WindowPage", card, active: false);
        var controls = Filled("ControlsPage", card, active: false);
        Tabs(card, game, window, controls);

        LabelAt(game, "settings.quality", 26, Color.FromHex("#5B6B7D"), new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(600, 34), name: "QualityTitle");
        var names = new[] { "Low", "Medium", "High" };
        var captions = new[] { "settings.quality.low", "settings.quality.medium", "settings.quality.high" };
        var images = new Image[3];
        // The pictures are numbered from 1 while the arrays count from 0: on[0] is the selected
        // look of button 1, off[0] its plain look.
        var on = new[] { MenuArt.QualityButton(1, true), MenuArt.QualityButton(2, true), MenuArt.QualityButton(3, true) };
        var off = new[] { MenuArt.QualityButton(1, false), MenuArt.QualityButton(2, false), MenuArt.QualityButton(3, false) };
        for (var i = 0; i < 3; i++)
        {
            // Offsets from the middle are -200, 0 and 200; with a width of 180 that leaves 20
            // between buttons.
            var o = Rect(names[i] + "Quality", game, new Vector2(0.5f, 0), new Vector2((i - 1) * 200, 136), new Vector2(180, 72));
            // The preset in force shows selected: at the start of a run the default (medium); back
            // from a level, the one chosen before (the choice lasts the run).
            images[i] = Paint(o, Color.White, 0, i == ShownQuality() ? on[i] : off[i]);
            var b = o.AddComponent<Button>();
            // The handler gets 1, 2 or 3, one more than the index that ShownQuality returns.
            b.OnClick.Bind(menu, nameof(Menus_Script_Handler.changeQuality_Settings), i + 1);
            // The caption starts 64 in from the left, and the pivot at its left middle keeps it
            // centred on the button's height.
            LabelAt(o, captions[i], 24, MenuArt.Ink, new Vector2(0, 0.5f), new Vector2(64, 0), new Vector2(84, 40), TextAnchor.MiddleLeft, "Caption")
                .SceneObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        }

        // The handler needs these to swap the pictures after a click. Buttons, selected looks and
        // plain looks must keep the same low, medium, high order, or a click would light the wrong
        // button.
        menu.lowButton = images[0];
        menu.mediumButton = images[1];
        menu.highButton = images[2];
        (menu.lowButton_ON, menu.mediumButton_ON, menu.highButton_ON) = (on[0], on[1], on[2]);
        (menu.lowButton_OFF, menu.mediumButton_OFF, menu.highButton_OFF) = (off[0], off[1], off[2]);

        // The sound manager is looked up at each change rather than captured now, so the slider
        // follows whichever instance is current, and a change does nothing while there is none.
        menu.volumeSilder_ref = VolumeRow(game, "Sound", "settings.sound", 262, MenuArt.Go, static () => SoundManager_Script._instance?.changeVolume());
        menu.musicSilder_ref = VolumeRow(game, "Music", "settings.music", 322, Color.FromHex("#3B82F6"), static () => SoundManager_Script._instance?.changeMusic_Vol());
        // For most rows y is the middle, but for the render scale it is the top of its title. That
        // row therefore runs from 426 to 512, and the touch row around 572 covers 544 to 600 on a
        // card 640 high.
        LanguageRow(game, 384);
        RenderScaleRow(game, 426);
        TouchControlsRow(game, 572);
        WindowPage(window);
        ControlsPage(controls);
        return dialog;
    }

    /// <summary>The three tabs beside the title, clear of the close button: the game's settings, the window's and the keys.</summary>
    private static void Tabs(SceneObject card, SceneObject game, SceneObject window, SceneObject controls)
    {
        var pages = card.AddComponent<SettingsPages>();
        // The order here is the index that showPage receives, so it must match the order of the
        // tab names below.
        pages.pages = [game, window, controls];
        var names = new[] { ("GameTab", "settings.tab.game"), ("WindowTab", "settings.tab.window"), ("ControlsTab", "settings.tab.controls") };
        var tabs = new Image?[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // Tabs start at 262, 382 and 502, and the last ends at 614. The title's box ends at
            // 260 and the close button starts at 632, so a wider tab or a fourth one needs a new
            // layout.
            var tab = Button(names[i].Item1, card, new Vector2(0, 0), new Vector2(262 + (i * 120), 32), new Vector2(112, 48), names[i].Item2, pages.idleColor, 22, MenuArt.Ink);
            tab.OnClick.Bind(pages, nameof(SettingsPages.showPage), i);
            tabs[i] = tab.TargetGraphic as Image;
        }

        // Handed over once the array is filled; tabs[i] belongs to pages[i].
        pages.tabs = tabs;
    }

    /// <summary>
    /// The Controls page's sections, by column: the actions wanted at the same moments stand together, so a key
    /// shown twice (Space to jump and to brake) is plainly for two different moments.
    /// </summary>
    private static readonly (int Column, string Title, string[] Actions)[] KeySections =
    [
        (0, "settings.keys.section.move", [GameAction.MoveForward, GameAction.MoveBack, GameAction.MoveLeft, GameAction.MoveRight]),
        (0, "settings.keys.section.foot", [GameAction.Run, GameAction.Jump, GameAction.Action, GameAction.Throw, GameAction.Squirt]),
        (1, "settings.keys.section.wheels", [GameAction.Brake, GameAction.Horn, GameAction.Stunt360, GameAction.Stunt180, GameAction.Hop]),
        (1, "settings.keys.section.anyTime", [GameAction.Tips, GameAction.MoreTime, GameAction.FreeMouse]),
        (1, "settings.keys.section.dialogs", [GameAction.Restart, GameAction.Home, GameAction.HowToPlay]),
    ];

    /// <summary>The key of every action in sections over two columns, each a name beside a cap to click; a message line and Reset below.</summary>
    private static void ControlsPage(SceneObject page)
    {
        const float rowHeight = 30f;
        const float titleHeight = 26f;
        var choice = page.AddComponent<KeyBindingsPage>();
        // The next free height of each column, moved down as titles and rows are added. Both start
        // under the tabs.
        var tops = new[] { 86f, 86f };
        // A copy, so that a section added below stays out of the shared static table.
        var sections = KeySections.ToList();
        // An action of the table that no section names still gets its row, at the end.
        var unplaced = KeyBindings.Current.Actions.Select(a => a.Name).Where(n => !KeySections.Any(k => k.Actions.Contains(n))).ToArray();
        if (unplaced.Length > 0)
        {
            // Goes last in the right column as a block of its own, under the same title as the
            // existing section.
            sections.Add((1, "settings.keys.section.anyTime", unplaced));
        }

        foreach (var (column, title, names) in sections)
        {
            var x = column == 0 ? 30f : 365f;
            // The object's name takes the part after the last dot: "settings.keys.section.move"
            // gives "Section_move".
            LabelAt(page, title, 19, Color.FromHex("#C8553D"), new Vector2(0, 0), new Vector2(x, tops[column]), new Vector2(306, titleHeight), TextAnchor.MiddleLeft, "Section_" + title[(title.LastIndexOf('.') + 1)..]);
            tops[column] += titleHeight;
            // A listed action that the current bindings lack gets no row and takes up no height.
            foreach (var name in names.Where(n => KeyBindings.Current.Find(n) != null))
            {
                var y = tops[column];
                var label = LabelAt(page, "settings.keys.action." + name, 20, MenuArt.Ink, new Vector2(0, 0), new Vector2(x + 8, y), new Vector2(172, rowHeight - 2), TextAnchor.MiddleLeft, "Action_" + name);
                label.WordWrap = false;
                // The empty caption makes UiBuilder.Button skip its own label. The one added next
                // is kept in a variable, because the page component needs it to write the key's
                // name.
                var cap = Button("Key_" + name, page, new Vector2(0, 0), new Vector2(x + 182, y + 1), new Vector2(124, rowHeight - 4), string.Empty, choice.idleColor, 20, MenuArt.Ink);
                var capLabel = Label(cap.TargetGraphic!.SceneObject, string.Empty, 19, MenuArt.Ink, name: "KeyName");
                capLabel.WordWrap = false;
                // The action's name travels with the click, so one method serves all the rows.
                cap.OnClick.Bind(choice, nameof(KeyBindingsPage.chooseKey), name);
                // The component knows a row only through this list; without the entry it could not
                // reach the cap or its text.
                choice.rows.Add((name, cap, capLabel));
                tops[column] += rowHeight;
            }

            // A small gap before the next section of this column.
            tops[column] += 4f;
        }

        // The message goes under the longer column. With every listed action bound and none
        // unplaced, the left ends at 86 + 26 + 120 + 4 + 26 + 150 + 4 = 416 and the right at 506,
        // so Reset spans 556 to 602.
        var bottom = MathF.Max(tops[0], tops[1]);
        choice.message = LabelAt(page, "settings.keys.hint", 19, Color.FromHex("#5B6B7D"), new Vector2(0.5f, 0), new Vector2(0, bottom), new Vector2(640, 46), name: "Message");
        var reset = Button("ResetKeys", page, new Vector2(0.5f, 0), new Vector2(0, bottom + 50), new Vector2(280, 46), "settings.keys.reset", MenuArt.Coral, 22);
        reset.OnClick.Bind(choice, nameof(KeyBindingsPage.resetKeys));
    }

    /// <summary>The window's size, full screen and v-sync, each kept for the next start.</summary>
    private static void WindowPage(SceneObject page)
    {
        var choice = page.AddComponent<DisplayButtons>();
        LabelAt(page, "settings.window.size", 26, Color.FromHex("#5B6B7D"), new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(600, 34), name: "SizeTitle");
        var sizes = Frontend.DisplayPreference.Sizes;
        // Buttons, ticks and DisplayPreference.Sizes share one index, the same one passed to
        // chooseSize.
        choice.sizeButtons = new Image?[sizes.Length];
        choice.sizeTicks = new SceneObject?[sizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            var caption = Frontend.DisplayPreference.Format(sizes[i].Width, sizes[i].Height);
            // Steps of 150 leave gaps of 10. Four sizes end at 645 on the 700 wide card; a fifth
            // would end at 795, so a longer list needs narrower buttons.
            var button = Button("Size" + caption, page, new Vector2(0, 0), new Vector2(55 + (i * 150), 136), new Vector2(140, 56), caption, choice.idleColor, 22, MenuArt.Ink);
            button.OnClick.Bind(choice, nameof(DisplayButtons.chooseSize), i);
            choice.sizeButtons[i] = button.TargetGraphic as Image;
            var tick = CornerTick(button);
            choice.sizeTicks[i] = tick;
        }

        // The pair comes back left then right. The arguments bound below give each its meaning:
        // here the left one is false, in the v-sync row it is true.
        var (windowed, full) = TwoChoices(page, "Mode", "settings.window.mode", 262, "settings.window.windowed", "settings.window.full", choice.idleColor);
        windowed.OnClick.Bind(choice, nameof(DisplayButtons.chooseFullScreen), false);
        full.OnClick.Bind(choice, nameof(DisplayButtons.chooseFullScreen), true);
        (choice.windowButton, choice.windowTick) = (windowed.TargetGraphic as Image, LanguageTick(windowed));
        (choice.fullScreenButton, choice.fullScreenTick) = (full.TargetGraphic as Image, LanguageTick(full));

        var (vOn, vOff) = TwoChoices(page, "VSync", "settings.vsync", 340, "settings.on", "settings.off", choice.idleColor);
        vOn.OnClick.Bind(choice, nameof(DisplayButtons.chooseVSync), true);
        vOff.OnClick.Bind(choice, nameof(DisplayButtons.chooseVSync), false);
        (choice.vSyncOnButton, choice.vSyncOnTick) = (vOn.TargetGraphic as Image, LanguageTick(vOn));
        (choice.vSyncOffButton, choice.vSyncOffTick) = (vOff.TargetGraphic as Image, LanguageTick(vOff));

        LabelAt(page, "settings.window.hint", 22, Color.FromHex("#5B6B7D"), new Vector2(0.5f, 0), new Vector2(0, 410), new Vector2(600, 70), name: "Hint");
    }

    /// <summary>
    /// The chosen mark of a narrow button: a badge on its corner, clear of the caption and of the next
    /// button; hidden until chosen.
    /// </summary>
    private static SceneObject CornerTick(Button button)
    {
        // Hangs from the button's face. With the pivot in its own top right corner, the badge
        // sticks out 7 to the right and 8 above.
        var tick = Rect("Tick", button.TargetGraphic!.SceneObject, new Vector2(1, 0), new Vector2(7, -8), new Vector2(20, 20));
        tick.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0);
        // Half of 20 as radius makes it round. It takes no clicks, so a press on the badge still
        // reaches the button.
        Paint(tick, MenuArt.Ink, 10).RaycastTarget = false;
        var mark = Rect("Mark", tick, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(14, 14));
        Paint(mark, Color.White, 0, MenuArt.Tick()).RaycastTarget = false;
        tick.SetActive(false);
        return tick;
    }

    /// <summary>A caption and two buttons side by side, as the language row.</summary>
    private static (Button First, Button Second) TwoChoices(SceneObject page, string name, string caption, float y, string first, string second, Color idle)
    {
        LabelAt(page, caption, 24, MenuArt.Ink, new Vector2(0, 0), new Vector2(70, y - 20), new Vector2(156, 40), TextAnchor.MiddleLeft, name + "Label");
        // Here y is the row's middle: 28 above and below for a height of 56. Two buttons of 190
        // and a gap of 20 fill the width of 400.
        var row = Rect(name, page, new Vector2(0, 0), new Vector2(230, y - 28), new Vector2(400, 56));
        var a = Button("First", row, new Vector2(0, 0), Vector2.Zero, new Vector2(190, 56), first, idle, 22, MenuArt.Ink);
        var b = Button("Second", row, new Vector2(0, 0), new Vector2(210, 0), new Vector2(190, 56), second, idle, 22, MenuArt.Ink);
        return (a, b);
    }

    /// <summary>
    /// Laid out like TwoChoices but written out, because the component also takes the two captions.
    /// </summary>
    private static void LanguageRow(SceneObject card, float y)
    {
        LabelAt(card, "settings.language", 28, MenuArt.Ink, new Vector2(0, 0), new Vector2(70, y - 20), new Vector2(140, 40), TextAnchor.MiddleLeft, "LanguageLabel");
        var row = Rect("Language", card, new Vector2(0, 0), new Vector2(230, y - 28), new Vector2(400, 56));
        var choice = row.AddComponent<LanguageButtons>();
        var english = Button("English", row, new Vector2(0, 0), Vector2.Zero, new Vector2(190, 56), "settings.language.english", choice.idleColor, 24);
        english.OnClick.Bind(choice, nameof(LanguageButtons.chooseEnglish));
        var chinese = Button("Chinese", row, new Vector2(0, 0), new Vector2(210, 0), new Vector2(190, 56), "settings.language.chinese", choice.idleColor, 24);
        chinese.OnClick.Bind(choice, nameof(LanguageButtons.chooseChinese));
        choice.englishButton = english.TargetGraphic as Image;
        choice.chineseButton = chinese.TargetGraphic as Image;
        // The dialog is built hidden, so the search has to include inactive objects to find the
        // caption.
        choice.englishLabel = english.GetComponentInChildren<Text>(includeInactive: true);
        choice.chineseLabel = chinese.GetComponentInChildren<Text>(includeInactive: true);
        choice.englishTick = LanguageTick(english);
        choice.chineseTick = LanguageTick(chinese);
    }

    /// <summary>The 3D view's render scale: Auto and 50 to 100 per cent, under a caption across the card.</summary>
    private static void RenderScaleRow(SceneObject card, float y)
    {
        LabelAt(card, "settings.renderScale", 26, Color.FromHex("#5B6B7D"), new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(600, 34), name: "RenderScaleTitle");
        var row = Rect("RenderScale", card, new Vector2(0.5f, 0), new Vector2(0, y + 38), new Vector2(594, 48));
        var choice = row.AddComponent<RenderScaleButtons>();
        // Zero stands for Auto, the others are per cent. The list drives the captions, the names
        // and the argument of each click.
        choice.percents = [0, 50, 60, 70, 80, 90, 100];
        choice.buttons = new Image?[choice.percents.Length];
        choice.ticks = new SceneObject?[choice.percents.Length];
        for (var i = 0; i < choice.percents.Length; i++)
        {
            var percent = choice.percents[i];
            // Auto uses a text key, while a number is shown as it is, such as "50%". The invariant
            // culture keeps the digits the same on every system.
            var caption = percent == 0 ? "settings.renderScale.auto" : percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
            // Seven buttons fill the row exactly: 6 * 86 + 78 = 594. Another entry in the list
            // needs a smaller step.
            var button = Button(percent == 0 ? "Auto" : "Scale" + percent, row, new Vector2(0, 0), new Vector2(i * 86, 0), new Vector2(78, 48), caption, choice.idleColor, 22, MenuArt.Ink);
            button.OnClick.Bind(choice, nameof(RenderScaleButtons.chooseRenderScale), percent);
            choice.buttons[i] = button.TargetGraphic as Image;
            var tick = CornerTick(button);
            choice.ticks[i] = tick;
        }
    }

    /// <summary>The touch controls: shown when used or always, two buttons beside a caption, as the language.</summary>
    private static void TouchControlsRow(SceneObject card, float y)
    {
        LabelAt(card, "settings.touch", 24, MenuArt.Ink, new Vector2(0, 0), new Vector2(70, y - 20), new Vector2(156, 40), TextAnchor.MiddleLeft, "TouchLabel");
        var row = Rect("TouchControls", card, new Vector2(0, 0), new Vector2(230, y - 28), new Vector2(400, 56));
        var choice = row.AddComponent<TouchControlsButtons>();
        // No index here: each button is bound to a method of its own.
        var whenUsed = Button("WhenUsed", row, new Vector2(0, 0), Vector2.Zero, new Vector2(190, 56), "settings.touch.auto", choice.idleColor, 22, MenuArt.Ink);
        whenUsed.OnClick.Bind(choice, nameof(TouchControlsButtons.chooseWhenUsed));
        var always = Button("Always", row, new Vector2(0, 0), new Vector2(210, 0), new Vector2(190, 56), "settings.touch.always", choice.idleColor, 22, MenuArt.Ink);
        always.OnClick.Bind(choice, nameof(TouchControlsButtons.chooseAlways));
        choice.whenUsedButton = whenUsed.TargetGraphic as Image;
        choice.alwaysButton = always.TargetGraphic as Image;
        choice.whenUsedTick = LanguageTick(whenUsed);
        choice.alwaysTick = LanguageTick(always);
    }

    /// <summary>Which quality button stands for the preset in force: 0 low (presets 0, 1), 1 medium (2, 3), 2 high (4, 5).</summary>
    private static int ShownQuality() => QualitySettings.Level <= 1 ? 0 : QualitySettings.Level <= 3 ? 1 : 2;

    /// <summary>The tick at the right end of a language button, shown on the chosen one.</summary>
    private static SceneObject LanguageTick(Button button)
    {
        // Sits inside the face, 22 from its right edge and centred on its height. It starts hidden
        // and is left to the row's component to show.
        var tick = Rect("Tick", button.TargetGraphic!.SceneObject, new Vector2(1, 0.5f), new Vector2(-22, 0), new Vector2(28, 28));
        tick.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0.5f);
        Paint(tick, Color.White, 0, MenuArt.Tick()).RaycastTarget = false;
        tick.SetActive(false);
        return tick;
    }

    /// <summary>
    /// Lays a caption, a slider from 230 to 550 and a value from 576 to 660 around the middle line
    /// y. The slider is returned because the menu handler keeps it.
    /// </summary>
    private static Slider VolumeRow(SceneObject card, string name, string caption, float y, Color color, Action changed)
    {
        LabelAt(card, caption, 28, MenuArt.Ink, new Vector2(0, 0), new Vector2(70, y - 20), new Vector2(140, 40), TextAnchor.MiddleLeft, name + "Label");
        var slider = Slider(name + "Slider", card, new Vector2(0, 0), new Vector2(230, y - 11), new Vector2(320, 22), color);
        // The new value is dropped and the action runs without it. UiBuilder.Slider set its
        // starting value before this listener existed, so building the row does not fire it.
        slider.OnValueChanged.AddListener(_ => changed());
        // Each call adds another of these to the same page, each tied to its own slider and label.
        var value = card.AddComponent<SliderValueLabel>();
        value.slider = slider;
        value.label = LabelAt(card, string.Empty, 26, MenuArt.Ink, new Vector2(0, 0), new Vector2(576, y - 20), new Vector2(84, 40), TextAnchor.MiddleRight, name + "Value");
        return slider;
    }
}
