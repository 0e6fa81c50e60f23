using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// A level's opening or story cut-scene: an inactive holder whose children are the shots, each a
/// camera above every gameplay camera in depth, looking from one point at another. The controller's
/// sequences switch the holder and its shots on and off in turn.
/// </summary>
public static class CutsceneShots
{
    public static SceneObject Build(SceneObject parent, string name, params (Vector3 Eye, Vector3 Look)[] shots)
    {
        var holder = new SceneObject(name, parent, active: false);
        for (var k = 0; k < shots.Length; k++)
        {
            var shot = new SceneObject("Shot" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), holder, active: false);
            shot.Transform.Position = shots[k].Eye;
            shot.Transform.LookAt(shots[k].Look);
            GameplayRig.AddCamera(shot, GameplayRig.CutsceneDepth, 55f);
            shot.AddComponent<ShotFocus>().lookAt = shots[k].Look;
        }

        return holder;
    }

    /// <summary>Cast on show: a person standing at a place in <paramref name="parent"/>'s space, facing a way.</summary>
    public static SceneObject Extra(SceneObject parent, string name, HumanLook look, Vector3 at, float yaw) =>
        CharacterPrefabs.Npc(parent, name, look, at, yaw);

    /// <summary>Cast on show in one shot of a cut-scene: a person standing at a world place, facing a way.</summary>
    public static SceneObject InShot(SceneObject shot, string name, HumanLook look, Vector3 at, float yaw) =>
        Place(CharacterPrefabs.Npc(shot, name, look, at, yaw), at, yaw);

    /// <summary>
    /// Sets something on show in a shot at a world place and heading: a shot is its camera, turned to
    /// look, so a place taken in the shot's own frame would float and lean (the bus above the road).
    /// </summary>
    public static SceneObject Place(SceneObject o, Vector3 at, float yaw)
    {
        o.Transform.Position = at;
        o.Transform.Rotation = MathUtil.Euler(0, yaw, 0);
        return o;
    }
}
