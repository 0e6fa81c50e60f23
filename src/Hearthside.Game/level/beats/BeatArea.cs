using Hearthside.Game.Core;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Level.Beats;

/// <summary>Small shared questions of the beats: who is playing, whether they stand over a zone, the objective panel.</summary>
public static class BeatArea
{
    /// <summary>The character the player moves now in the asking component's scene, or null.</summary>
    public static ThirdPersonController? Walker(Component asking)
    {
        var list = ThirdPersonController.EnabledCharacters;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsDestroyed && c.SceneObject.Runtime == asking.SceneObject.Runtime && c.IsActiveAndEnabled && c.CompareTag("Player") && c.AcceptsInput)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The point stands over the object's box (enabled or not; height not counted).</summary>
    public static bool Over(SceneObject? zone, Vector3 point)
    {
        var box = zone?.GetComponent<BoxCollider>();
        if (zone == null || box == null || !zone.ActiveInHierarchy)
        {
            return false;
        }

        var centre = zone.Transform.Position + box.Center;
        var half = box.Size / 2f;
        return MathF.Abs(point.X - centre.X) <= half.X && MathF.Abs(point.Z - centre.Z) <= half.Z;
    }

    /// <summary>Puts a text (a key of the text tables) on the small objective panel.</summary>
    public static void Tell(string? key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            Gameplay_Script_Handler.gsh?.smallobjective_text(key);
        }
    }

    public static void SetBox(SceneObject? o, bool enabled)
    {
        if (o?.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = enabled;
        }
    }
}
