using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Playthrough.Tests;

/// <summary>
/// What the player can touch on screen this frame: every shown button, slider, field, the joystick and
/// the level's info cards, with their rectangles on the canvas at the current window size. Widgets under a full-screen
/// layer that takes the pointer (a dialog's backdrop, the loading screen) are out of reach and left out.
/// </summary>
public sealed record HudSnapshot(HudMode Mode, IReadOnlyList<HudSnapshot.Widget> Widgets, SceneObject? Blocker)
{
    public sealed record Widget(string Key, UiRect Rect, SceneObject Object);

    public IEnumerable<string> Keys => Widgets.Select(w => w.Key);

    public static HudSnapshot Take(GameRuntime runtime, ControlModeGate gate)
    {
        var draw = runtime.Ui.BuildDrawList();
        var blockerAt = -1;
        SceneObject? blocker = null;
        var order = new Dictionary<SceneObject, int>();
        for (var i = 0; i < draw.Count; i++)
        {
            var item = draw[i];
            var r = item.Graphic.RectTransform.Rect;
            if (item.Graphic.RaycastTarget && CoversScreen(item.Graphic, r))
            {
                blockerAt = i;
                blocker = item.Graphic.SceneObject;
            }

            order.TryAdd(item.Graphic.SceneObject, i);
        }

        var widgets = new List<Widget>();
        foreach (var (obj, index) in order)
        {
            if (index <= blockerAt || !IsInteractive(obj))
            {
                continue;
            }

            var key = (obj.GetComponentInParent<Canvas>()?.Name == "bicycle_canvas" ? "bike:" : string.Empty) + obj.Name;
            widgets.Add(new Widget(key, obj.GetComponent<RectTransform>()!.Rect, obj));
        }

        return new HudSnapshot(gate.Mode, widgets, blocker);
    }

    /// <summary>Pairs of shown widgets whose rectangles overlap (a widget and its own parts excepted).</summary>
    public IEnumerable<string> Overlaps()
    {
        for (var i = 0; i < Widgets.Count; i++)
        {
            for (var j = i + 1; j < Widgets.Count; j++)
            {
                var a = Widgets[i];
                var b = Widgets[j];
                // A widget and its own parts; the piano's black keys lie on its white keys, as on any piano.
                if (IsAncestor(a.Object, b.Object) || IsAncestor(b.Object, a.Object) || (OnPiano(a.Object) && OnPiano(b.Object)))
                {
                    continue;
                }

                if (a.Rect.X < b.Rect.X + b.Rect.Width && b.Rect.X < a.Rect.X + a.Rect.Width && a.Rect.Y < b.Rect.Y + b.Rect.Height && b.Rect.Y < a.Rect.Y + a.Rect.Height)
                {
                    yield return a.Key + " over " + b.Key;
                }
            }
        }
    }

    /// <summary>Shown widgets that reach beyond the window (cut off at its edges).</summary>
    public IEnumerable<string> OffScreen()
    {
        foreach (var w in Widgets)
        {
            var root = w.Object.GetComponentInParent<Canvas>()?.RootRect ?? new UiRect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
            if (w.Rect.X < root.X - 0.5f || w.Rect.Y < root.Y - 0.5f || w.Rect.X + w.Rect.Width > root.X + root.Width + 0.5f || w.Rect.Y + w.Rect.Height > root.Y + root.Height + 0.5f)
            {
                yield return w.Key + " cut off at the window's edge";
            }
        }
    }

    /// <summary>
    /// Widgets that stay in reach over a dialog's backdrop although they are not the dialog's own (a
    /// mini-game screen keeps the countdown, pause, Tips and +2:00 above it on purpose).
    /// </summary>
    public IEnumerable<string> AboveTheDialog()
    {
        if (Blocker?.Parent is not { } dialog || Blocker.GetComponentInParent<MiniGameScreen>() != null)
        {
            return [];
        }

        return Widgets.Where(w => !IsAncestor(dialog, w.Object)).Select(w => w.Key + " above " + dialog.Name);
    }

    /// <summary>
    /// What is drawn over the card of an open mini-game screen without belonging to it (the countdown,
    /// the objective panel, the buttons kept above the screens); a dialog with its own backdrop may.
    /// </summary>
    public static IEnumerable<string> OverMiniGameCards(GameRuntime runtime)
    {
        var draw = runtime.Ui.BuildDrawList();
        var faults = new List<string>();
        var card = -1;
        UiRect cardRect = default;
        string cardName = string.Empty;
        for (var i = 0; i < draw.Count; i++)
        {
            var g = draw[i].Graphic;
            var r = g.RectTransform.Rect;
            var screen = g.SceneObject.GetComponentInParent<MiniGameScreen>();
            if (CoversScreen(g, r))
            {
                // A full-screen layer: a new dialog (or the next screen) starts above it.
                card = -1;
                continue;
            }

            if (screen != null)
            {
                if (g.SceneObject.Name == "Card")
                {
                    card = i;
                    cardRect = r;
                    cardName = screen.Name;
                }

                continue;
            }

            if (card >= 0 && r.X < cardRect.X + cardRect.Width && cardRect.X < r.X + r.Width && r.Y < cardRect.Y + cardRect.Height && cardRect.Y < r.Y + r.Height)
            {
                faults.Add($"{g.SceneObject.Name} over the card of {cardName}");
            }
        }

        return faults;
    }

    /// <summary>The level's info cards still drawn while a mini-game screen is open (they would show through its dim).</summary>
    public static IEnumerable<string> InfoCardsUnderScreens(GameRuntime runtime) =>
        runtime.Ui.BuildDrawList()
            .Select(d => d.Graphic.SceneObject.GetComponentInParent<InfoCard>())
            .Where(c => c != null)
            .Select(c => c!.Name + " drawn under a mini-game screen")
            .Distinct();

    private static bool CoversScreen(Graphic g, UiRect r)
    {
        var root = g.SceneObject.GetComponentInParent<Canvas>()?.RootRect ?? new UiRect(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        return r.X <= root.X && r.Y <= root.Y && r.X + r.Width >= root.X + root.Width && r.Y + r.Height >= root.Y + root.Height;
    }

    private static bool IsInteractive(SceneObject o) =>
        o.GetComponent<Selectable>() is { IsActiveAndEnabled: true, Interactable: true }
        || o.GetComponent<MovementJoystick>() is { IsActiveAndEnabled: true }
        || o.GetComponent<InfoCard>() is { IsActiveAndEnabled: true };

    private static bool OnPiano(SceneObject o) => o.GetComponentInParent<Hearthside.Game.Activities.piano>() != null;

    private static bool IsAncestor(SceneObject a, SceneObject b)
    {
        for (var p = b.Parent; p != null; p = p.Parent)
        {
            if (p == a)
            {
                return true;
            }
        }

        return false;
    }
}
