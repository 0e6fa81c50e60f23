using Hearthside.Game.Core;

namespace Hearthside.Game.Frontend;

/// <summary>
/// The player's render scale: saved under its own preference key once chosen in the settings; until
/// then Auto on a software renderer (whose frame cost grows with the pixels) and full size elsewhere.
/// </summary>
public static class RenderScalePreference
{
    public const string PrefKey = SaveKeys.RenderScale;

    public static RenderScaleChoice Default(bool softwareRenderer) => softwareRenderer ? RenderScaleChoice.Auto : RenderScaleChoice.Full;

    /// <summary>The saved choice, or the default when nothing (or nothing readable) is saved.</summary>
    public static RenderScaleChoice Resolve(bool softwareRenderer)
    {
        if (PrefStore.HasKey(PrefKey))
        {
            var saved = PrefStore.GetString(PrefKey, string.Empty);
            if (RenderScaleChoice.TryParse(saved, out var choice))
            {
                return choice;
            }

            DebugLog.Log($"Render scale '{saved}' is not known; the default is used");
        }

        return Default(softwareRenderer);
    }

    /// <summary>At start: the command line's choice for this run when given, else the saved or default one.</summary>
    public static void ApplyAtStart(bool softwareRenderer, RenderScaleChoice? forThisRun)
    {
        RenderScale.Choose(forThisRun ?? Resolve(softwareRenderer));
        DebugLog.System($"Render scale {RenderScale.Choice}");
    }

    /// <summary>The settings' choice: applies at once and is remembered.</summary>
    public static void Choose(RenderScaleChoice choice)
    {
        PrefStore.SetString(PrefKey, choice.ToString());
        RenderScale.Choose(choice);
    }
}
