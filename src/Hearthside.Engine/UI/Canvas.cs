using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.UI;

/// <summary>
/// The root of a screen-space UI. It is laid out in a 1280x720 reference space and scaled to the
/// window, matching width and height half and half so nothing is cut off at other aspect ratios.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Higher orders draw on top and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    internal int LiveOrder { get; set; }

    /// <summary>Pixels per canvas unit for the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var lw = MathF.Log2(Math.Max(1, Screen.Width) / ReferenceWidth);
            var lh = MathF.Log2(Math.Max(1, Screen.Height) / ReferenceHeight);
            return MathF.Pow(2f, lw + ((lh - lw) * MatchWidthOrHeight));
        }
    }

    /// <summary>The whole screen in canvas units.</summary>
    public UiRect RootRect
    {
        get
        {
            var k = ScaleFactor;
            return new UiRect(0, 0, Screen.Width / k, Screen.Height / k);
        }
    }

    internal override void OnBecameLive() => SceneObject.Runtime.Ui.RegisterCanvas(this);

    internal override void OnStoppedLive() => SceneObject.Runtime.Ui.UnregisterCanvas(this);
}
