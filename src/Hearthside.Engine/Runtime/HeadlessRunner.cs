using System.Numerics;
using Hearthside.Engine.Input;
using Hearthside.Engine.Scene;
using Hearthside.Engine.UI;

namespace Hearthside.Engine.Runtime;

/// <summary>
/// Runs a runtime without a window at a fixed time step, with scripted input: keys, axes and pointer
/// clicks on widgets. Tests, playthroughs and benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessRunner
{
    public HeadlessRunner(GameRuntime runtime, float stepSeconds = 0.02f)
    {
        Runtime = runtime;
        FrameSeconds = stepSeconds;
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    /// <summary>A runner over a fresh runtime with the given build list, its first scene (or the one named) loaded.</summary>
    public static HeadlessRunner Start(IReadOnlyList<SceneDefinition> buildList, int sceneIndex = 0, float stepSeconds = 0.02f)
    {
        var rt = new GameRuntime(buildList);
        var runner = new HeadlessRunner(rt, stepSeconds);
        rt.LoadSceneNow(sceneIndex);
        return runner;
    }

    public GameRuntime Runtime { get; }

    public float FrameSeconds { get; set; }

    public InputState Input => Runtime.Input;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(FrameSeconds);
        }
    }

    /// <summary>Steps frames until this much real time has passed (scaled game time moves by time scale).</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling((seconds / FrameSeconds) - 1e-4);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until a condition holds, at most a number of frames; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 3000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Presses and releases a key: down in the next frame, up in the one after.</summary>
    public void Tap(KeyCode key, int framesAfter = 1)
    {
        Input.TapKey(key);
        Step(Math.Max(1, framesAfter));
    }

    public void Hold(KeyCode key, bool held = true) => Input.SetKey(key, held);

    /// <summary>Forces a named axis (null releases it).</summary>
    public void Axis(string axis, float? value) => Input.OverrideAxis(axis, value);

    /// <summary>Clicks the centre of a widget through the event system: moves the pointer, presses, releases.</summary>
    public void Click(Component widget)
    {
        var rt = widget.SceneObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{widget.Name} has no rectangle to click.");
        ClickAt(rt.ScreenRect.Center);
    }

    public void ClickAt(Vector2 screen)
    {
        Input.PointerPosition = screen;
        Step();
        Input.TapPointer();
        Step(2);
    }

    /// <summary>Holds the pointer at one point, moves it to another over some frames and lets go (dragging).</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.PointerPosition = from;
        Input.SetPointerButton(0, true);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }

        Input.SetPointerButton(0, false);
        Step();
    }

    /// <summary>Types text into whatever field is selected.</summary>
    public void Type(string text)
    {
        Input.TypedText = text;
        Step();
    }

    public SceneObject? Find(string name) => Runtime.Find(name);
}
