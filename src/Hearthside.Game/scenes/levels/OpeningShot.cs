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

    /// <summary>
    /// Adds the shot to a level root: it looks at <paramref name="lookAt"/> from the compass heading
    /// <paramref name="fromHeading"/> (degrees, 0 = from the north, 90 = from the east), from
    /// <paramref name="height"/> metres above the ground, looking down <paramref name="pitch"/> degrees.
    /// </summary>
    public static OpeningShot Add(SceneObject root, Gameplay_Script_Handler controller, Vector3 lookAt, float fromHeading, float pitch, float height)
    {
        var o = new SceneObject("OpeningShot", root);
        var h = fromHeading * MathF.PI / 180f;
        var drop = height - lookAt.Y;
        var away = drop / MathF.Tan(pitch * MathF.PI / 180f);
        o.Transform.Position = new Vector3(lookAt.X + (MathF.Sin(h) * away), height, lookAt.Z + (MathF.Cos(h) * away));
        o.Transform.LookAt(lookAt);
        GameplayRig.AddCamera(o, GameplayRig.OpeningDepth, 55f);
        var shot = o.AddComponent<OpeningShot>();
        shot.controller = controller;
        shot.lookAt = lookAt;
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
            Done = true;
        }

        _camera.Enabled = !Done;
        if (!Done)
        {
            _houses?.ReportFocus(lookAt);
        }
    }

    private static bool SomeoneUnderControl()
    {
        foreach (var c in Runtime.FindAll<ThirdPersonController>())
        {
            if (c.IsActiveAndEnabled && c.CompareTag("Player"))
            {
                return true;
            }
        }

        return false;
    }
}
