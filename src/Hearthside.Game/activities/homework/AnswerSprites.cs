/*
 * Draws the two answer faces in code, 136 by 72, the size of the buttons in HomeworkPrefab. Each
 * property has Face draw its sprite on first read, keeps it in a static field and hands out that
 * same one afterwards.
 */
using Hearthside.Game.Scenes.Activities;

namespace Hearthside.Game.Activities;

/// <summary>Answer-button faces: light green with a tick, light red with a cross, so the result never rests on colour alone.</summary>
public static class AnswerSprites
{
    [ProcessWide("pictures drawn once are the same for every run")]
    private static Sprite? _right;
    [ProcessWide("pictures drawn once are the same for every run")]
    private static Sprite? _wrong;

    public static Sprite Right => _right ??= Face("answer-right", new Color(0.78f, 0.94f, 0.8f), ActivityUi.Go, tick: true);

    public static Sprite Wrong => _wrong ??= Face("answer-wrong", new Color(1f, 0.82f, 0.8f), ActivityUi.Danger, tick: false);

    private static Sprite Face(string name, Color fill, Color badge, bool tick)
    {
        var p = new IconPainter(136, 72, name);
        // Face measures in heights, so x runs from 0 to about 1.89; the badge ends at 0.36 + 0.26
        // = 0.62, about 45 pixels in.
        var w = 136f / 72f;
        p.Rect(0, 0, w, 1, badge, 0.26f).Rect(0.05f, 0.05f, w - 0.05f, 0.95f, fill, 0.22f);
        p.Circle(0.36f, 0.5f, 0.26f, badge);
        if (tick)
        {
            p.Line(0.24f, 0.52f, 0.33f, 0.62f, 0.07f, Color.White).Line(0.33f, 0.62f, 0.49f, 0.38f, 0.07f, Color.White);
        }
        else
        {
            p.Line(0.27f, 0.41f, 0.45f, 0.59f, 0.07f, Color.White).Line(0.45f, 0.41f, 0.27f, 0.59f, 0.07f, Color.White);
        }

        return p.ToSprite();
    }
}
