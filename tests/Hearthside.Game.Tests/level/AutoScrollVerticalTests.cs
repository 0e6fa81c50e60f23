/*
 * Checks that a scroll list follows the selection: an entry selected outside the visible part is
 * eased into view over several frames, and a selection deeper in the tree is ignored. The helper
 * builds the list in code, and the tests set the selection through the static EventSystem, step
 * the runner and read the normalised position, where 1 is the top.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;

namespace Hearthside.Game.Tests.Level;

public sealed class AutoScrollVerticalTests
{
    private static (HeadlessRunner Runner, ScrollView View, RectTransform[] Entries) List()
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        var runner = new HeadlessRunner(rt);
        RectTransform[] entries = new RectTransform[10];
        ScrollView view;
        // The whole tree is put together inside this scope, so the scroll component finds the
        // content and its entries in place when it wakes.
        using (rt.DeferWake())
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var list = new SceneObject("List", canvas);
            list.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
            view = list.AddComponent<ScrollView>();
            var content = new SceneObject("Content", list);
            var contentRect = content.AddComponent<RectTransform>();
            contentRect.AnchorMin = new Vector2(0, 0);
            contentRect.AnchorMax = new Vector2(1, 0);
            contentRect.Pivot = new Vector2(0.5f, 0);
            // Ten entries of 100 make 1000, against a view 300 high, so 700 is left to scroll and
            // entry 8 starts well outside the view.
            contentRect.SizeDelta = new Vector2(0, 1000);
            view.Content = contentRect;
            for (var i = 0; i < entries.Length; i++)
            {
                var entry = new SceneObject("Entry" + i, content);
                entries[i] = entry.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(0, i * 100), new Vector2(400, 100));
            }

            list.AddComponent<AutoScrollVertical>();
        }

        runner.Step();
        return (runner, view, entries);
    }

    [Fact]
    public void A_selected_entry_below_the_view_is_eased_into_view()
    {
        var (runner, view, entries) = List();
        Assert.Equal(1f, view.VerticalNormalizedPosition);

        EventSystem.SetSelected(entries[8].SceneObject);
        runner.Step();
        // 0.8^1.2 is about 0.765, so a first step from 1 towards 0 lands in the middle of the
        // range below; a jump straight to the target would fall outside it.
        var first = view.VerticalNormalizedPosition;
        // A fifth of the way per 1/60 s: 1 - 0.8^1.2 of it in the runner's 0.02 s frame.
        Assert.InRange(first, 0.755f, 0.775f);
        runner.Step(60);

        var shown = view.SceneObject.GetComponent<RectTransform>()!.Rect;
        var entry = entries[8].Rect;
        // Both edges are compared, so an entry that is only partly visible after the 60 frames
        // fails.
        Assert.True(entry.Y >= shown.Y && entry.Y + entry.Height <= shown.Y + shown.Height);
    }

    [Fact]
    public void A_selection_that_is_not_a_direct_entry_of_the_list_is_never_scrolled_to()
    {
        var (runner, view, entries) = List();
        // The label sits inside entry 9, far below the view, so the list would have to move if the
        // selection were traced up to its entry.
        var inner = new SceneObject("Label", entries[9].SceneObject);
        inner.AddComponent<RectTransform>().Fill();

        EventSystem.SetSelected(inner);
        runner.Step(30);

        Assert.Equal(1f, view.VerticalNormalizedPosition);
    }
}
