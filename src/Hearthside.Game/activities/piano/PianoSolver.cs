using System.Runtime.CompilerServices;

namespace Hearthside.Game.Activities;

/// <summary>The piano: a short tune up the white keys, then Done.</summary>
public sealed class PianoSolver : IScreenSolver
{
    // Keys played so far, per keyboard (a new keyboard starts its tune from the first key).
    [ProcessWide("kept per piano screen, and gone with it")]
    private static readonly ConditionalWeakTable<piano, StrongBox<int>> Tunes = new();

    public ScreenMove Next(ILiveScene scene)
    {
        foreach (var keyboard in scene.All<piano>())
        {
            if (!keyboard.IsActiveAndEnabled)
            {
                continue;
            }

            var played = Tunes.GetValue(keyboard, _ => new StrongBox<int>(0));
            var buttons = keyboard.SceneObject.GetComponentsInChildren<Button>();
            var keys = buttons.Where(b => b.Name.StartsWith("White", StringComparison.Ordinal) && b.IsActiveAndEnabled).ToList();
            if (played.Value < keys.Count)
            {
                return ScreenMove.Tap(keys[played.Value++]);
            }

            var done = buttons.FirstOrDefault(b => b.Name == "Done" && b.IsActiveAndEnabled);
            if (done != null)
            {
                return ScreenMove.Tap(done);
            }
        }

        return ScreenMove.Absent;
    }
}
