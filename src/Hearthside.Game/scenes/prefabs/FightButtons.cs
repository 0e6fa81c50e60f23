using Hearthside.Game.Level;

namespace Hearthside.Game.Scenes.Prefabs;

/// <summary>
/// Binds the two fight buttons to whichever fighter the level handler has left in the mother's rig,
/// looked up at click time: the fighter only exists after the transformation.
/// </summary>
public static class FightButtons
{
    public static void Wire(LevelHandler handler, Button throwButton, Button squirtButton, params WeaponScript[] alongside)
    {
        throwButton.OnClick.AddListener(() => Fighter(handler)?.GetComponent<PlayerScript>()?.ThrowItem());
        squirtButton.OnClick.AddListener(() =>
        {
            Fighter(handler)?.GetComponentInChildren<PlayerWeaponScript>()?.Fire();
            foreach (var weapon in alongside)
            {
                if (weapon is { IsDestroyed: false })
                {
                    weapon.Fire();
                }
            }
        });
    }

    /// <summary>A pick-up button (the balloon stall's "Grab balloons") that hands the fighter <paramref name="count"/> items.</summary>
    public static void WirePickup(LevelHandler handler, Button pickup, int count) =>
        pickup.OnClick.AddListener(() =>
        {
            var player = Fighter(handler)?.GetComponent<PlayerScript>();
            if (player == null)
            {
                DebugLog.Log("Balloons: nobody to hand them to yet");
                return;
            }

            player.AddThrowObjects(count);
        });

    private static SceneObject? Fighter(LevelHandler handler) =>
        handler.FighterCopy is { IsDestroyed: false } copy ? copy : null;
}
