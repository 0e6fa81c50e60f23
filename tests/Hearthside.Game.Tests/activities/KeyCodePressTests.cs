/*
 * Tests the vault keypad from the drawing of its codes to the handover to the next objective. Make
 * builds a keypad over a seeded random source, the tests enter digits by clicking the on-screen
 * keys through Type or by tapping the keyboard, and then they read the keypad's public state. Two
 * counters tell how far it has come: arrayIndex is the number of digits entered, confirmationIndex
 * the place the comparison has reached. Delayed effects show only once the runner has been
 * stepped.
 */
using Hearthside.Game.Activities;

namespace Hearthside.Game.Tests.Activities;

public sealed class KeyCodePressTests
{
    // The code box's tints as the player sees them.
    private static readonly Color White = new(1, 1, 1, 1);
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    /// <summary>
    /// The next object starts inactive, so a test that finds it active knows the keypad handed
    /// over. Building inside ActivityFixture.Build wakes the components only after the objects
    /// exist, then steps one frame.
    /// </summary>
    private static (HeadlessRunner Runner, KeyCodePress Keypad, SceneObject Objective, SceneObject Next) Make(int seed = 1)
    {
        var runner = ActivityFixture.Runner(seed);
        var (keypad, objective, next) = ActivityFixture.Build(runner, () =>
        {
            var objective = new SceneObject("objective");
            var next = new SceneObject("Clothing_trigger", null, active: false);
            return (VaultKeypadPrefab.Build(null, objective, next), objective, next);
        });
        return (runner, keypad, objective, next);
    }

    private static void Type(KeyCodePress keypad, IEnumerable<int> digits)
    {
        foreach (var d in digits)
        {
            // The index in keys is the digit itself, so keys[0] must stay the zero key.
            keypad.keys[d].Click();
        }
    }

    [Fact]
    public void Codes_never_hold_a_nine_and_the_real_code_sits_in_exactly_one_label()
    {
        // A four-digit code drawn from 0 to 9 would lack a nine about two times in three, so a
        // single seed would prove little.
        for (var seed = 0; seed < 60; seed++)
        {
            var (_, keypad, _, _) = Make(seed);
            var codes = new[] { keypad.vaultkeyCode, keypad.fakeKeyCodes_1, keypad.fakeKeyCodes_2 };
            Assert.All(codes, c => Assert.DoesNotContain(9, c));
            var real = string.Concat(keypad.vaultkeyCode);
            // With r = 1 the real code stands in label 1, decoy 1 in label 0 and decoy 2 in label
            // 2.
            var r = keypad.RandomHintNumber;
            Assert.InRange(r, 0, 2);
            Assert.Equal(TextCatalog.Get(VaultKeypadPrefab.HintCaptions[r]) + real, keypad.keyCodeHint[r].Content);

            // Decoy 1 goes to the lower of the other two labels, decoy 2 to the higher.
            var others = new[] { 0, 1, 2 }.Where(k => k != r).ToArray();
            Assert.Equal(TextCatalog.Get(VaultKeypadPrefab.HintCaptions[others[0]]) + string.Concat(keypad.fakeKeyCodes_1), keypad.keyCodeHint[others[0]].Content);
            Assert.Equal(TextCatalog.Get(VaultKeypadPrefab.HintCaptions[others[1]]) + string.Concat(keypad.fakeKeyCodes_2), keypad.keyCodeHint[others[1]].Content);
        }
    }

    [Fact]
    public void A_fifth_digit_is_ignored_and_a_full_entry_unlocks_confirm()
    {
        var (_, keypad, _, _) = Make();
        Assert.False(keypad.confirmButton_Scene.Interactable);
        Type(keypad, new[] { 1, 2, 3 });
        Assert.False(keypad.confirmButton_Scene.Interactable);
        // The 4 fills the last place and unlocks confirm; the 5 finds the entry full, so both the
        // text and arrayIndex stay as they are.
        Type(keypad, new[] { 4, 5 });
        Assert.Equal("1234", keypad.textkeyCodeEnteredTextField.Text);
        Assert.Equal(4, keypad.arrayIndex);
        Assert.True(keypad.confirmButton_Scene.Interactable);
    }

    [Fact]
    public void Cancel_clears_whitens_and_the_digit_keys_answer_at_once()
    {
        var (runner, keypad, _, _) = Make();
        Type(keypad, new[] { 1, 2, 3, 4 });
        // Painted by hand, so that the white asserted below can only come from flushMemory.
        keypad.CodeBox.Color = Red;
        keypad.flushMemory();
        Assert.Equal(string.Empty, keypad.textkeyCodeEnteredTextField.Text);
        Assert.Equal(White, keypad.CodeBox.Color);
        Assert.Equal((0, 0), (keypad.arrayIndex, keypad.confirmationIndex));

        // An emptied entry cannot be confirmed, or zero digits would pass the check.
        Assert.False(keypad.confirmButton_Scene.Interactable);

        Assert.All(keypad.keys, k => Assert.True(k.Interactable));
        runner.Step();
        Type(keypad, new[] { 5 });
        Assert.Equal("5", keypad.textkeyCodeEnteredTextField.Text);
        Assert.True(DebugLog.Contains("Code cancelled"));
    }

    [Fact]
    public void A_wrong_code_turns_the_box_red_and_keeps_the_entry()
    {
        var (_, keypad, _, _) = Make();
        // ToArray makes a copy; changing the keypad's own array would turn the wrong code into the
        // right one.
        var wrong = keypad.vaultkeyCode.ToArray();
        // Yields another digit that is still within 0 to 8: 3 becomes 4, and 8 wraps to 0.
        wrong[2] = (wrong[2] + 1) % 9;
        Type(keypad, wrong);
        keypad.confirmButton_Scene.Click();
        Assert.Equal(Red, keypad.CodeBox.Color);
        // The digits at 0 and 1 match, so the comparison stops at 2, the place of the changed
        // digit.
        Assert.Equal(2, keypad.confirmationIndex);
        Assert.True(keypad.wrongKeyCode!.IsPlayingOneShot);
        Assert.False(keypad.confirmButton_Scene.Interactable);
        Assert.True(keypad.panel.ActiveSelf);

        // A digit on a full entry only unlocks confirm again; the second check carries the index and fails alike.
        Type(keypad, new[] { 0 });
        Assert.True(keypad.confirmButton_Scene.Interactable);
        keypad.confirmButton_Scene.Click();
        Assert.Equal(2, keypad.confirmationIndex);
        Assert.Equal(Red, keypad.CodeBox.Color);
    }

    [Fact]
    public void The_right_code_hides_the_keypad_at_once_and_hands_over_four_seconds_later()
    {
        var (runner, keypad, objective, next) = Make();
        Type(keypad, keypad.vaultkeyCode);
        keypad.confirmButton_Scene.Click();
        Assert.Equal(Green, keypad.CodeBox.Color);
        // Only the panel goes at once; the keypad's own object stays active until the handover.
        Assert.False(keypad.panel.ActiveSelf);
        Assert.True(keypad.particles.ActiveSelf);

        runner.StepSeconds(2.05f);
        Assert.Equal(string.Empty, keypad.textkeyCodeEnteredTextField.Text);
        // This brings the time to 3.90 seconds, just short of the handover; the 0.15 below takes
        // it to 4.05, just past it. Together the two checks pin the delay near four seconds.
        runner.StepSeconds(1.85f);
        Assert.False(next.ActiveSelf);
        Assert.True(objective.ActiveSelf);
        Assert.True(keypad.particles.ActiveSelf);
        runner.StepSeconds(0.15f);
        Assert.True(next.ActiveSelf);
        Assert.False(objective.ActiveSelf);
        Assert.False(keypad.SceneObject.ActiveSelf);
        Assert.False(keypad.particles.ActiveSelf);
    }

    [Fact]
    public void The_keyboard_types_digits_confirms_with_enter_and_cancels_with_backspace()
    {
        var (runner, keypad, _, _) = Make();
        foreach (var d in keypad.vaultkeyCode.Take(3))
        {
            // Relies on the digit key codes being consecutive: Alpha0 + 3 is Alpha3.
            runner.Tap(KeyCode.Alpha0 + d);
        }

        Assert.Equal(string.Concat(keypad.vaultkeyCode.Take(3)), keypad.textkeyCodeEnteredTextField.Text);
        runner.Tap(KeyCode.Backspace);
        Assert.Equal(string.Empty, keypad.textkeyCodeEnteredTextField.Text);
        runner.StepSeconds(2.1f);
        // Typing the whole code again also proves that the cancel emptied the entry, since a
        // leftover digit would shift the others and the check would fail.
        foreach (var d in keypad.vaultkeyCode)
        {
            runner.Tap(KeyCode.Alpha0 + d);
        }

        runner.Tap(KeyCode.Return);
        Assert.Equal(Green, keypad.CodeBox.Color);
    }
}
