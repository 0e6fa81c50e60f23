using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// A level's opening shot: a camera above the ground that frames the level's place and its first task.
/// It shows behind the objective dialog and through the opening until someone is under the player's
/// control, then it is done for the level. It sits below the cut-scene shots, so a level's own
/// cut-scene still plays over it. A house it looks into lifts its roof, as for the walking camera.
/// </summary>
public sealed class OpeningShot : ScriptComponent
{
    public Gameplay_Script_Handler? controller;

    /// <summary>The point the shot looks at.</summary>
    public Vector3 lookAt;

    private Camera? _camera;
    private HouseCutaways? _houses;

    public bool Done { get; private set; }

    /// <summary>Adds the shot to a level root, framed as given.</summary>
    public static OpeningShot Add(SceneObject root, Gameplay_Script_Handler controller, OpeningFraming framing)
    {
        var o = new SceneObject("OpeningShot", root);
        o.Transform.Position = framing.Eye;
        o.Transform.LookAt(framing.LookAt);
        GameplayRig.AddCamera(o, GameplayRig.OpeningDepth, 55f);
        var shot = o.AddComponent<OpeningShot>();
        shot.controller = controller;
        shot.lookAt = framing.LookAt;
        return shot;
    }

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        _houses = SceneObject.GetComponentInParent<HouseCutaways>();
    }

    protected override void LateUpdate()
    {
        if (_camera == null)
        {
            return;
        }

        if (!Done && !(controller?.objective_dailoug?.ActiveInHierarchy ?? false) && SomeoneUnderControl())
        {
            // Shown one frame more, so the follow camera taking over has placed itself first.
            Done = true;
            return;
        }

        _camera.Enabled = !Done;
        if (!Done)
        {
            _houses?.ReportFocus(lookAt);
        }
    }

    private static bool SomeoneUnderControl()
    {
        // Asked every frame of the opening: the enabled characters, not a search of the scene.
        var enabled = ThirdPersonController.EnabledCharacters;
        for (var i = 0; i < enabled.Count; i++)
        {
            var c = enabled[i];
            if (!c.IsDestroyed && c.SceneObject.Runtime == Runtime && c.IsActiveAndEnabled && c.CompareTag("Player"))
            {
                return true;
            }
        }

        return false;
    }
}
