using Hearthside.Game.Core;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// While the hose panel is up and while Dad is spraying, cuts to a shot that shows him and what he is
/// aiming at (the walking and car cameras look the other way, so the player would press Spray blind);
/// back to the player's own camera when the hose is put away.
/// </summary>
public sealed class SprayCameraShot : ScriptComponent
{
    public SceneObject? shot;

    /// <summary>The hose panel: the shot shows while it is up, before the spraying starts.</summary>
    public SceneObject? panel;

    protected override void Start() => shot?.SetActive(false);

    // Switched before any late update, so everything placed by the camera (the guide arrow) sees the shot in the same frame.
    protected override void Update()
    {
        var hose = Gameplay_Script_Handler.gsh?.hoseInHand_Person;
        var on = hose is { ActiveSelf: true } || panel is { ActiveInHierarchy: true };
        if (shot != null && shot.ActiveSelf != on)
        {
            shot.SetActive(on);
        }
    }

    /// <summary>Adds the shot camera to a level root: placed at <paramref name="from"/>, looking at <paramref name="at"/>.</summary>
    public static SprayCameraShot Add(SceneObject root, Vector3 from, Vector3 at, SceneObject? panel = null)
    {
        var cam = new SceneObject("SprayShot", root, active: false);
        cam.Transform.Position = from;
        cam.Transform.LookAt(at);
        GameplayRig.AddCamera(cam, GameplayRig.VehicleCamDepth + 1f, 55f);
        var rig = root.AddComponent<SprayCameraShot>();
        rig.shot = cam;
        rig.panel = panel;
        return rig;
    }
}
