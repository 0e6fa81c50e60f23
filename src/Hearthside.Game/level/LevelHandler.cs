using Hearthside.Game.Core;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>
/// Per level: which character and control set the level starts with (by its three flags), the
/// switch back to that set, the target count, and the one-way transformation of the mother into
/// the fighter, which ends with the fight buttons on screen.
/// </summary>
public sealed class LevelHandler : ScriptComponent
{
    /// <summary>How high above the mother the fighter appears, so it never starts inside the floor.</summary>
    public const float FighterLift = 0.3f;

    public Transform? Player;

    public int TotalTargets;

    public int RemainingTargets;

    public SceneObject? FighterMom;

    public SceneObject? SimpleMom;

    public SceneObject? policeVehicle;

    public SceneObject? MomControls;

    public SceneObject? vehicleControls;

    public SceneObject? FPSPlayer;

    public SceneObject? FPSControls;

    public bool personLevel;

    public bool vehicleLevel;

    public bool shootingLevel;

    /// <summary>Optional: the fight manager told when the last target is down.</summary>
    public GameManager? gameManager;

    private SceneObject? _rig;
    private bool _transformStarted;

    /// <summary>The mother's rig: the parent of the ordinary mother, kept after she is gone.</summary>
    public SceneObject? MotherRig => SimpleMom is { IsDestroyed: false } mom ? mom.Parent ?? _rig : _rig;

    /// <summary>The fighter left in the mother's rig by the transformation; null before it.</summary>
    public SceneObject? FighterCopy { get; private set; }

    /// <summary>Whether the transformation has started (it runs once per level).</summary>
    public bool Transformed => _transformStarted;

    protected override void Awake()
    {
        _rig = SimpleMom?.Parent;
        if (shootingLevel)
        {
            SetActive(FPSControls, true);
            RemainingTargets = TotalTargets;
            PlaceAtStart(FPSPlayer);
        }
        else if (personLevel)
        {
            SetActive(MotherRig, true);
            SetActive(MomControls, true);
            SetActive(vehicleControls, false);
            RemainingTargets = TotalTargets;
            PlaceAtStart(SimpleMom);
        }
        else if (vehicleLevel)
        {
            SetActive(MomControls, false);
            PlaceAtStart(VehicleBody);
            SetActive(policeVehicle, true);
            SetActive(vehicleControls, true);
        }
    }

    protected override void OnEnable()
    {
        if (shootingLevel)
        {
            SetActive(FPSPlayer, true);
        }
    }

    public void SwitchEngine()
    {
        if (personLevel)
        {
            SetActive(MotherRig, true);
            SetActive(MomControls, true);
            SetActive(policeVehicle, false);
            SetActive(vehicleControls, false);
            RemainingTargets = TotalTargets;

            // After the transformation the walking mother is the fighter in the rig.
            PlaceAtStart(SimpleMom is { IsDestroyed: false } ? SimpleMom : FighterCopy);
        }
        else if (vehicleLevel)
        {
            PlaceAtStart(VehicleBody);
            SetActive(policeVehicle, true);
            SetActive(vehicleControls, true);
        }
    }

    public void StartTransform()
    {
        if (_transformStarted)
        {
            DebugLog.Log($"{Name}: the mother has already transformed");
            return;
        }

        if (SimpleMom == null || SimpleMom.IsDestroyed || FighterMom == null || MotherRig == null)
        {
            DebugLog.Log($"{Name}: no mother, fighter or rig to transform");
            return;
        }

        _transformStarted = true;
        StartSequence(Transformation(), nameof(Transformation));
    }

    public IEnumerator Transformation()
    {
        var rig = MotherRig!;
        var mom = SimpleMom!;
        var fighter = FighterMom!;
        var effects = rig.ChildCount > 1 ? rig.GetChild(1) : null;

        Controller?.hide_all_game_play_buttons();
        fighter.Transform.SetPositionAndRotation(mom.Transform.Position + new Vector3(0f, FighterLift, 0f), mom.Transform.Rotation);
        if (rig.ChildCount > 2)
        {
            var ring = rig.GetChild(2);
            ring.Transform.SetPositionAndRotation(mom.Transform.Position, mom.Transform.Rotation);
            ring.SetActive(true);
        }

        Destroy(mom);
        yield return Wait.Seconds(1f);

        ActivateEffect(effects, 0);
        yield return Wait.Seconds(1f);

        ActivateEffect(effects, 1);
        yield return Wait.Seconds(1.5f);

        FollowWith(rig, fighter);
        yield return Wait.Seconds(0.1f);

        Destroy(effects);
        var copy = Instantiate(fighter, rig);
        copy.Transform.SetPositionAndRotation(fighter.Transform.Position, fighter.Transform.Rotation);
        copy.SetActive(true);
        FighterCopy = copy;

        // The camera follows the fighter that walks, not the template it was copied from.
        FollowWith(rig, copy);
        yield return Wait.Seconds(0.2f);

        Controller?.show_all_game_play_buttons();
        DisplayFightButton();
    }

    public void DisplayFightButton()
    {
        var holder = MomControls != null && MomControls.ChildCount > 0 ? MomControls.GetChild(0) : null;
        if (holder == null || holder.ChildCount < 4)
        {
            DebugLog.Log($"{Name}: no fight buttons to show");
            return;
        }

        holder.GetChild(2).SetActive(true);
        holder.GetChild(3).SetActive(true);
    }

    public void EnemyKilled()
    {
        RemainingTargets--;
        if (RemainingTargets == 0)
        {
            gameManager?.TargetsCleared();
        }
    }

    public void ShowTransformationbutton()
    {
    }

    public void InnocentDied()
    {
    }

    public void DisableFightButton()
    {
    }

    private static Gameplay_Script_Handler? Controller => Gameplay_Script_Handler.gsh is { IsDestroyed: false } g ? g : null;

    private SceneObject? VehicleBody => policeVehicle != null && policeVehicle.ChildCount > 0 ? policeVehicle.GetChild(0) : null;

    private void PlaceAtStart(SceneObject? target)
    {
        if (target != null && Player != null)
        {
            target.Transform.SetPositionAndRotation(Player.Position, Player.Rotation);
        }
    }

    private static void SetActive(SceneObject? target, bool active) => target?.SetActive(active);

    private static void ActivateEffect(SceneObject? effects, int index)
    {
        if (effects != null && effects.ChildCount > index)
        {
            effects.GetChild(index).SetActive(true);
        }
    }

    /// <summary>Points the third-person camera (child 0 of the rig) at a new target.</summary>
    private static void FollowWith(SceneObject rig, SceneObject target)
    {
        var camera = rig.ChildCount > 0 ? rig.GetChild(0).GetComponent<FollowCamera>() : null;
        camera?.SetTarget(target.Transform);
    }
}
