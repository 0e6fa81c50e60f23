using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.UI;

/// <summary>
/// The root of a screen-space UI. It is laid out in a 1280x720 reference space and scaled so that the
/// whole reference space fits the window: at other aspect ratios the longer side gets extra room
/// (edge-anchored widgets move apart) and nothing centred or anchored is ever cut off.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Higher orders draw on top and get the pointer first.</summary>
    public int SortOrder { get; set; }

    internal int LiveOrder { get; set; }

    /// <summary>Pixels per canvas unit for the current screen: the smaller of the two side ratios.</summary>
    public float ScaleFactor => MathF.Min(Math.Max(1, Screen.Width) / ReferenceWidth, Math.Max(1, Screen.Height) / ReferenceHeight);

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
