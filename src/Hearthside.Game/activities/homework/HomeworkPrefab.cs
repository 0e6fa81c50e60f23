/*
 * Builds the homework card and returns its handler ready wired. The loop makes three item boxes,
 * binds both answers of each to HomeWorkHandler.CompareAnswer with a number that tells item and
 * correctness, and gives them the next two number keys. The handler gets its buttons, sprites and
 * OK button after the loop, and the root takes the caller's active state last.
 */
using Hearthside.Game.Scenes.Activities;


namespace Hearthside.Game.Activities;

/// <summary>
/// The homework screen (the controller's <c>homework_panel</c>): three animal pictures, each with a
/// right and a wrong name; the OK button appears when all three are right. Keys 1–6 press the
/// answers from left to right, Enter presses OK.
/// </summary>
public static class HomeworkPrefab
{
    /// <summary>
    /// Row k must name the animal that ActivityIcons.Animal(k) draws, as both use the same index.
    /// RightFirst puts the right name on the left: with true, false, true the right keys are 1, 4
    /// and 5.
    /// </summary>
    private static readonly (string Right, string Wrong, bool RightFirst)[] Items =
    {
        ("homework.animal.cat", "homework.animal.dog", true), ("homework.animal.dog", "homework.animal.fox", false), ("homework.animal.owl", "homework.animal.duck", true),
    };

    public static HomeWorkHandler Build(SceneObject? parent, bool active = true)
    {
        var root = ActivityUi.Screen("homework_panel", parent);
        var homework = root.AddComponent<HomeWorkHandler>();
        ActivityUi.Dim(root);
        var card = ActivityUi.Card("Card", root, new Vector2(1040, 600));
        ActivityUi.Label("Title", card, "homework.title", new Vector2(0, -255), new Vector2(900, 50), 36);
        var hotkeys = root.AddComponent<ButtonHotkeys>();
        var rights = new Button[3];
        var wrongs = new Button[3];
        var key = 0;
        for (var k = 0; k < 3; k++)
        {
            var item = ActivityUi.Box("Item" + k, card, new Vector2(-335 + (k * 335), -10), new Vector2(310, 400), new Color(0.94f, 0.96f, 1f), 18).SceneObject;
            ActivityUi.Picture("Picture", item, ActivityIcons.Animal(k), new Vector2(0, -80), new Vector2(200, 200));
            ActivityUi.Label("Question", item, "homework.question", new Vector2(0, 45), new Vector2(280, 34), 24, ActivityUi.SoftInk);
            var (rightName, wrongName, rightFirst) = Items[k];
            // The buttons are 136 wide, so centres at -72 and 72 leave a gap of 8 between them;
            // the wrong answer takes the mirrored place.
            var xRight = rightFirst ? -72 : 72;
            var right = Answer(item, "Right", rightName, xRight);
            var wrong = Answer(item, "Wrong", wrongName, -xRight);
            right.OnClick.Bind(homework, nameof(HomeWorkHandler.CompareAnswer), k);
            // The offset keeps wrong values apart from right ones: for the owl, k = 2, right
            // passes 2 and wrong passes 5.
            wrong.OnClick.Bind(homework, nameof(HomeWorkHandler.CompareAnswer), k + HomeWorkHandler.Items);

            // A right answer counts once: pressed again it would push the count past three and lock OK.
            right.OnClick.AddListener(() => right.Interactable = false);
            var (first, second) = rightFirst ? (right, wrong) : (wrong, right);
            // The labels must read key before the hotkey line advances it twice: at k = 1 key is
            // 2, so they show 3 and 4, matching Alpha3 and Alpha4.
            ActivityUi.KeyLine(first, (key + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            ActivityUi.KeyLine(second, (key + 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
            hotkeys.Add(KeyCode.Alpha1 + key++, first).Add(KeyCode.Alpha1 + key++, second);
            rights[k] = right;
            wrongs[k] = wrong;
        }

        var ok = ActivityUi.MakeButton("Ok_Button", card, "homework.ok", new Vector2(0, 245), new Vector2(220, 70), ActivityUi.Mint, 32);
        ok.OnClick.Bind(homework, nameof(HomeWorkHandler.Complete_Pressed));
        ok.SceneObject.SetActive(false);
        hotkeys.Add(KeyCode.Return, ok).Add(KeyCode.KeypadEnter, ok);
        ActivityUi.KeyLine(ok, "keys.enter");
        ActivityUi.Label("KeysHint", card, "homework.keys", new Vector2(-380, 260), new Vector2(260, 28), 18, ActivityUi.SoftInk);

        homework.RightButtons = rights;
        homework.WrongButtons = wrongs;
        homework.RightTexture = new[] { AnswerSprites.Right, AnswerSprites.Right, AnswerSprites.Right };
        homework.WrongTextures = new[] { AnswerSprites.Wrong, AnswerSprites.Wrong, AnswerSprites.Wrong };
        homework.Ok_Button = ok.SceneObject;
        homework.mStudyCanvas = root;
        root.SetActive(active);
        return homework;
    }

    private static Button Answer(SceneObject item, string kind, string name, float x)
    {
        var b = ActivityUi.MakeButton(kind, item, name, new Vector2(x, 125), new Vector2(136, 72), ActivityUi.Key, 28);

        // Room on the left for the tick or cross the answer gets.
        var label = b.SceneObject.GetChild(0).GetComponent<RectTransform>()!;
        // Leaves 136 - 52 = 84 units of width, centred 22 to the right, so the text spans 48 to
        // 132 and clears the badge that AnswerSprites paints.
        label.SizeDelta = new Vector2(-52, -8);
        label.AnchoredPosition = new Vector2(22, 0);
        return b;
    }
}
