/*
 * Checks which layout the pointer is tested against: the last drawn frame while nothing has been
 * shown or hidden since, and otherwise the current one. Each row places a button, may build a draw
 * list, makes one change, then moves the pointer and steps so that IsHovered gives the answer.
 */
using System.Numerics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;
using Hearthside.Engine.UI;

namespace Hearthside.Engine.Tests.UI;

public sealed class DrawnFrameHitTests
{
    [Theory]
    [InlineData(true, "move", 100f, true)]   // the drawn frame still showed it there
    [InlineData(true, "move", 900f, false)]
    [InlineData(false, "move", 900f, true)]  // nothing drawn: the current layout
    [InlineData(false, "move", 100f, false)]
    [InlineData(true, "show", 100f, true)]   // made visible since the drawn frame: the list is built again
    [InlineData(true, "hide", 100f, false)]
    [InlineData(true, "turn off", 100f, false)]
    public void The_pointer_hits_the_drawn_frame_while_nothing_was_shown_or_hidden_since(bool drawn, string change, float pointerX, bool hovered)
    {
        var runner = new HeadlessRunner(new GameRuntime());
        Screen.Width = 1280;
        Screen.Height = 720;
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        var o = new SceneObject("button", canvas, active: change != "show");
        // The button spans 50 to 150 on both axes. The "move" row shifts it to 850 to 950 on X, so
        // pointer X 100 hits only the old place and 900 only the new one.
        var rt = o.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(50, 50), new Vector2(100, 100));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        // Outside the button, so the first step leaves it without hover.
        runner.Input.PointerPosition = new Vector2(10, 10);
        runner.Step();
        if (drawn)
        {
            runner.Runtime.Ui.BuildDrawListForScreen();
        }

        switch (change)
        {
            case "move": rt.AnchoredPosition = new Vector2(850, 50); break;
            case "show": o.SetActive(true); break;
            case "hide": o.SetActive(false); break;
            // The object and its Button stay on; losing the Image alone is enough to lose the hit.
            case "turn off": o.GetComponent<Image>()!.Enabled = false; break;
        }

        runner.Input.PointerPosition = new Vector2(pointerX, 100);
        runner.Step();

        Assert.Equal(hovered, button.IsHovered);
    }
}
