/*
 * Checks the rebinding rules of KeyBindings, the reading of key names, and how GameInput reports
 * keys. The table tests work on a fresh Table of their own and call Rebind directly. The other two
 * play key presses through a HeadlessRunner, where a key that is held shows in GameInput after a
 * Step. Those two use static engine state, so they reset it before they start.
 */
using Hearthside.Engine.Input;
using Hearthside.Engine.Runtime;

namespace Hearthside.Engine.Tests.Input;

/// <summary>The key table: a chosen key drives its action and axis, clashes swap or are refused, and some keys are never chosen.</summary>
public sealed class KeyBindingsTests
{
    /// <summary>
    /// The third argument is a group: keys clash within a group, and the empty group meets both
    /// others. Space can therefore serve Jump on foot and Brake on wheels at once, while Up and
    /// Down clash with either. The last argument is a fixed second key.
    /// </summary>
    private static KeyBindings Table()
    {
        var t = new KeyBindings();
        t.Define("Up", KeyCode.W, "", KeyCode.UpArrow);
        t.Define("Down", KeyCode.S, "", KeyCode.DownArrow);
        t.Define("Jump", KeyCode.Space, "foot");
        t.Define("Use", KeyCode.E, "foot", KeyCode.Return);
        t.Define("Brake", KeyCode.Space, "wheels");
        t.Define("Horn", KeyCode.H, "wheels");
        t.DefineAxis("Vertical", "Up", "Down");
        t.Reserve(KeyCode.Tab);
        return t;
    }

    /// <summary>
    /// Holds the old key, then the new one, then the fixed second key, each by itself, so every
    /// result can be put down to a single key.
    /// </summary>
    [Fact]
    public void A_chosen_key_drives_the_action_and_its_axis_and_the_old_key_no_longer_does()
    {
        EngineStatics.Reset();
        KeyBindings.Current = Table();
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        Assert.Equal(RebindKind.Bound, KeyBindings.Current.Rebind("Up", KeyCode.I).Kind);

        runner.Hold(KeyCode.W);
        runner.Step();
        Assert.Equal(0f, GameInput.GetAxis("Vertical"));
        Assert.False(GameInput.GetAction("Up"));
        runner.Hold(KeyCode.W, false);
        runner.Hold(KeyCode.I);
        runner.Step();
        Assert.Equal(1f, GameInput.GetAxis("Vertical"));
        Assert.True(GameInput.GetActionDown("Up"));
        runner.Hold(KeyCode.I, false);
        runner.Hold(KeyCode.UpArrow);
        runner.Step();
        Assert.True(GameInput.GetAction("Up"), "the fixed second key still works");
        EngineStatics.Reset();
    }

    /// <summary>
    /// Each row starts from the defaults and names a second action with the key it must hold
    /// afterwards. Horn may take E from Use because their groups never meet. Up taking Space hands
    /// W to both Jump and Brake. Escape is refused without a Reserve call in Table, and Return
    /// because it is the fixed second key of Use.
    /// </summary>
    [Theory]
    [InlineData("Jump", KeyCode.E, RebindKind.Swapped, "Use", KeyCode.Space)]
    [InlineData("Horn", KeyCode.Space, RebindKind.Swapped, "Brake", KeyCode.H)]
    [InlineData("Horn", KeyCode.E, RebindKind.Bound, "Use", KeyCode.E)]
    [InlineData("Up", KeyCode.Space, RebindKind.Swapped, "Jump", KeyCode.W)]
    [InlineData("Up", KeyCode.Space, RebindKind.Swapped, "Brake", KeyCode.W)]
    [InlineData("Up", KeyCode.H, RebindKind.Swapped, "Horn", KeyCode.W)]
    [InlineData("Use", KeyCode.Escape, RebindKind.Reserved, "Use", KeyCode.E)]
    [InlineData("Use", KeyCode.Tab, RebindKind.Reserved, "Use", KeyCode.E)]
    [InlineData("Jump", KeyCode.Return, RebindKind.Reserved, "Jump", KeyCode.Space)]
    [InlineData("Jump", KeyCode.GamepadSouth, RebindKind.Reserved, "Jump", KeyCode.Space)]
    [InlineData("Jump", KeyCode.Space, RebindKind.Unchanged, "Jump", KeyCode.Space)]
    // Up would have to take Space, which Brake holds and which Up meets: nothing changes.
    [InlineData("Jump", KeyCode.W, RebindKind.Taken, "Up", KeyCode.W)]
    public void A_key_of_another_action_swaps_when_it_can_and_a_key_with_a_role_of_its_own_is_refused(string action, KeyCode key, RebindKind kind, string other, KeyCode otherHas)
    {
        var t = Table();
        var outcome = t.Rebind(action, key);

        Assert.Equal(kind, outcome.Kind);
        // A refused or unchanged rebind must leave the action on its default, the key it started
        // with.
        Assert.Equal(outcome.Changed ? key : t.Find(action)!.DefaultKey, t.KeyOf(action));
        Assert.Equal(otherHas, t.KeyOf(other));
    }

    [Fact]
    public void A_reset_brings_every_default_back()
    {
        var t = Table();
        t.Rebind("Up", KeyCode.Space);
        t.Rebind("Horn", KeyCode.G);
        // Taken after both rebinds, so a higher number later can come only from the reset. The
        // swap moved Jump and Brake too, which makes four actions to restore.
        var version = t.Version;

        t.ResetToDefaults();

        Assert.True(t.Version > version);
        Assert.All(t.Actions, a => Assert.Equal(a.DefaultKey, a.Key));
    }

    /// <summary>
    /// Enum.TryParse would accept "5" and "A, B", so those rows guard against a plain enum parse.
    /// Matching is case-sensitive, and failure leaves None in the out value.
    /// </summary>
    [Theory]
    [InlineData("J", true, KeyCode.J)]
    [InlineData("LeftShift", true, KeyCode.LeftShift)]
    [InlineData("Alpha1", true, KeyCode.Alpha1)]
    [InlineData("5", false, KeyCode.None)]
    [InlineData("A, B", false, KeyCode.None)]
    [InlineData("j", false, KeyCode.None)]
    [InlineData("GamepadSouth", false, KeyCode.None)]
    [InlineData("None", false, KeyCode.None)]
    [InlineData("", false, KeyCode.None)]
    [InlineData("NoSuchKey", false, KeyCode.None)]
    public void Only_a_keyboard_key_s_own_name_reads_as_a_key(string text, bool ok, KeyCode key)
    {
        Assert.Equal(ok, KeyBindings.TryParseKey(text, out var parsed));
        Assert.Equal(key, parsed);
        if (ok)
        {
            Assert.Equal(text, KeyBindings.NameOf(parsed));
        }
    }

    /// <summary>
    /// Return is already down when the capture begins and must not be taken for the awaited key.
    /// </summary>
    [Fact]
    public void A_key_capture_takes_the_next_key_and_no_one_else_sees_it_go_down()
    {
        EngineStatics.Reset();
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        runner.Hold(KeyCode.Return);
        runner.Step();
        GameInput.BeginKeyCapture();
        runner.Step();
        Assert.Null(GameInput.TakeCapturedKey());
        Assert.True(GameInput.CapturingKey);

        // The capture takes even Escape, which Rebind refuses, and hides its press from
        // GetKeyDown.
        runner.Tap(KeyCode.Escape);
        Assert.False(GameInput.GetKeyDown(KeyCode.Escape));
        Assert.Equal(KeyCode.Escape, GameInput.TakeCapturedKey());
        Assert.False(GameInput.CapturingKey);

        runner.Step();
        runner.Tap(KeyCode.Escape);
        Assert.True(GameInput.GetKeyDown(KeyCode.Escape), "after the capture keys go down again");
    }
}
