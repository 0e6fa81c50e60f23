/*
 * Fires a PlayerWeaponScript at a box ten metres ahead and looks at the mark it leaves. Range sets
 * up the gun and a target with a chosen tag and trigger setting; Fire does its work at once, so no
 * frame is stepped.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Level;

namespace Hearthside.Game.Tests.Level;

/// <summary>
/// Checks when a shot leaves a mark and where it goes.
/// </summary>
public sealed class PlayerWeaponScriptTests
{
    /// <summary>
    /// The wall is centred at z = 10 and 2 deep, so its front face is at z = 9, straight ahead of
    /// the gun at the same height.
    /// </summary>
    private static (GameRuntime Runtime, PlayerWeaponScript Gun, SceneObject Target) Range(string tag, bool trigger)
    {
        GameRun.Reset();
        var rt = new GameRuntime();
        _ = new HeadlessRunner(rt);
        DebugLog.Reset();
        var target = new SceneObject("Wall") { Tag = tag };
        target.Transform.Position = new Vector3(0, 1, 10);
        var box = target.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 4, 2);
        box.IsTrigger = trigger;

        var gunObject = new SceneObject("Pistol");
        gunObject.Transform.Position = new Vector3(0, 1, 0);
        var gun = gunObject.AddComponent<PlayerWeaponScript>();
        gun.enemyTags = ["Enemy"];
        // The mark and flash start inactive, so an active one was switched on by the shot.
        gun.hitMark = new SceneObject("HitMark", active: false);
        gun.muzzleFlash = new SceneObject("Flash", active: false);
        gun.fireRaycastOrigin = gunObject.Transform;
        return (rt, gun, target);
    }

    [Fact]
    public void A_shot_at_a_wall_leaves_a_mark_just_in_front_of_it_that_moves_with_the_wall()
    {
        var (_, gun, wall) = Range("Untagged", trigger: false);

        gun.Fire();

        Assert.True(gun.muzzleFlash!.ActiveSelf);
        Assert.True(DebugLog.Contains("Wall"));
        var mark = Assert.Single(wall.Transform.Children).SceneObject;
        Assert.True(mark.ActiveSelf);
        // The mark sits 0.025 in front of the face at 9, that is at 8.975, with its up axis
        // pointing back along the shot.
        Assert.Equal(9f - 0.025f, mark.Transform.Position.Z, 4);
        Assert.Equal(-1f, mark.Transform.Up.Z, 4);

        // The mark is a child of the wall, so moving the wall by 3 carries it along.
        wall.Transform.Position += new Vector3(3, 0, 0);
        Assert.Equal(3f, mark.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData("Enemy", false)]
    [InlineData("Untagged", true)]
    public void A_shot_at_an_enemy_or_a_trigger_leaves_no_mark(string tag, bool trigger)
    {
        var (rt, gun, target) = Range(tag, trigger);

        gun.Fire();

        // The log shows that the ray did reach the target, so the missing mark is due to the tag
        // or the trigger and not to a miss.
        Assert.True(DebugLog.Contains("Wall"));
        Assert.Empty(target.Transform.Children);
        // Also looks among the root objects, in case a mark was made but not attached to the
        // target.
        Assert.DoesNotContain(rt.Roots, o => o.Name.StartsWith("HitMark(", StringComparison.Ordinal));
    }
}
