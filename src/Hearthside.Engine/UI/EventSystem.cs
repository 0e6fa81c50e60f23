/*
 * Forwards selection and pointer queries to the Ui of GameRuntime.Current, looked up on each call,
 * so no state is kept here.
 */
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.UI;

/// <summary>The current runtime's widget selection, for game code.</summary>
public static class EventSystem
{
    public static SceneObject? CurrentSelected => GameRuntime.Current.Ui.Selected;

    public static void SetSelected(SceneObject? obj) => GameRuntime.Current.Ui.Select(obj);

    public static bool PointerOverUi => GameRuntime.Current.Ui.PointerOverUi;
}
