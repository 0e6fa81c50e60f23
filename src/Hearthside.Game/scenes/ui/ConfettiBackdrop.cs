namespace Hearthside.Game.Scenes.Ui;

/// <summary>Paper confetti scattered over a backdrop: small coloured pieces at fixed, even-looking places.</summary>
public static class ConfettiBackdrop
{
    private static readonly Color[] Colors =
    [
        Color.FromHex("#F5C542"), Color.FromHex("#E8894A"), Color.FromHex("#7EC8F0"), Color.FromHex("#3FA45B"), Color.FromHex("#B48AD8"), Color.FromHex("#F27B8C"),
    ];

    public static void Scatter(SceneObject backdrop, int pieces)
    {
        // A fixed low-discrepancy walk, so the pattern is the same every time and never clumps.
        const float goldenX = 0.618034f;
        const float goldenY = 0.754878f;
        for (var i = 0; i < pieces; i++)
        {
            var x = ((i * goldenX) + 0.13f) % 1f;
            var y = ((i * goldenY) + 0.41f) % 1f;
            var wide = i % 3 == 0;
            var size = wide ? new Vector2(22, 10) : new Vector2(12, 16);
            var piece = UiKit.Panel(backdrop, "Confetti", UiKit.TopLeft, new Vector2(x * Canvas.ReferenceWidth, y * Canvas.ReferenceHeight), size, Colors[i % Colors.Length].WithAlpha(0.85f), 4f);
            piece.GetComponent<Image>()!.RaycastTarget = false;
        }
    }
}
