/*
 * Checks the piano's notes and how their sound is cut off. Make builds the piano screen, and Key
 * finds a key by its object name so that a test can watch its audio source. The timing tests use
 * ten-millisecond frames and play notes by keyboard or by direct call, then see which sources
 * still play.
 */
using Hearthside.Game.Activities;

namespace Hearthside.Game.Tests.Activities;

public sealed class PianoTests
{
    private static (HeadlessRunner Runner, PianoScreen Screen) Make()
    {
        var runner = ActivityFixture.Runner();
        return (runner, ActivityFixture.Build(runner, () => PianoPrefab.Build(null)));
    }

    /// <summary>
    /// First throws when no object has the name, so a renamed key fails here and not in a later
    /// assertion.
    /// </summary>
    private static SceneObject Key(PianoScreen s, string name) => s.Root.SelfAndDescendants().First(o => o.Name == name);

    [Fact]
    public void Every_key_has_its_own_note()
    {
        var (_, screen) = Make();
        var clips = screen.Root.GetComponentsInChildren<AudioSource>().Select(a => a.Clip!).ToArray();
        Assert.Equal(13, clips.Length);
        Assert.Equal(13, clips.Select(c => c.Name).Distinct().Count());
        // The loudest sample must be clearly above silence and must not exceed full scale.
        Assert.All(clips, c => Assert.True(c.Samples.Max(MathF.Abs) is > 0.05f and <= 1f));
    }

    [Fact]
    public void A_note_is_cut_after_forty_milliseconds_and_white_and_black_keep_their_own_cut()
    {
        var (runner, screen) = Make();
        var white = Key(screen, "White0_C").GetComponent<AudioSource>()!;
        var black = Key(screen, "Black_C#").GetComponent<AudioSource>()!;
        // At ten milliseconds a frame, the forty-millisecond cut spans four frames, fine enough to
        // see one note end before another.
        runner.FrameSeconds = 0.01f;
        runner.Tap(KeyCode.A);
        runner.Step();
        Assert.True(white.IsPlaying);
        runner.Tap(KeyCode.W);
        runner.Step(2);
        Assert.False(white.IsPlaying);
        Assert.True(black.IsPlaying);
        runner.Step(2);
        Assert.False(black.IsPlaying);
    }

    [Fact]
    public void A_second_white_key_within_the_cut_leaves_the_first_ringing()
    {
        var (runner, screen) = Make();
        var c = Key(screen, "White0_C").GetComponent<AudioSource>()!;
        var d = Key(screen, "White1_D").GetComponent<AudioSource>()!;
        runner.FrameSeconds = 0.01f;
        screen.Piano.Whitekeyspressed(c.SceneObject);
        runner.Step(2);
        // The second key comes twenty milliseconds after the first, before its cut is due. After
        // sixty more, the second note has been cut and the first still plays, so only the later of
        // the two is stopped.
        screen.Piano.Whitekeyspressed(d.SceneObject);
        runner.Step(6);
        Assert.False(d.IsPlaying);
        Assert.True(c.IsPlaying);
    }
}
