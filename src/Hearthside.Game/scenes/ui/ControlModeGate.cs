using Hearthside.Game.Core;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes.Ui;

/// <summary>
/// Shows only the controls of what the player is doing. After each frame's game work it works out
/// the mode from the view the player is given (the camera depths make the intended view the main
/// camera) and from the open mini-game screens, and switches every <see cref="ModeGated"/> widget
/// of the scene to match. The button groups themselves stay as the game switches them.
/// </summary>
public sealed class ControlModeGate : ScriptComponent
{
    public Gameplay_Script_Handler? controller;

    private List<ModeGated> _gated = new();
    private List<MiniGameScreen> _screens = new();
    private List<InfoCard> _cards = new();
    private bool _panelHidden;

    public HudMode Mode { get; private set; }

    /// <summary>Finds the marked widgets and screens of the scene (they are built before it starts).</summary>
    public void Collect()
    {
        _gated = SceneObject.Runtime.FindAll<ModeGated>(includeInactive: true);
        _screens = SceneObject.Runtime.FindAll<MiniGameScreen>(includeInactive: true);
        _cards = SceneObject.Runtime.FindAll<InfoCard>(includeInactive: true);
    }

    protected override void Start()
    {
        Collect();
        Apply();
    }

    protected override void LateUpdate() => Apply();

    /// <summary>The mode as the scene stands right now (the gate itself switches the widgets after each frame).</summary>
    public HudMode ModeNow()
    {
        var g = controller ?? Gameplay_Script_Handler.gsh;
        var cam = Camera.Main;
        return g == null || cam == null ? HudMode.None : Resolve(g, cam, _screens);
    }

    /// <summary>Works out the mode and switches the marked widgets.</summary>
    public void Apply()
    {
        var g = controller ?? Gameplay_Script_Handler.gsh;
        var cam = Camera.Main;
        if (g == null || cam == null)
        {
            // No view yet: leave the controls as the game has them.
            Mode = HudMode.None;
            return;
        }

        Mode = Resolve(g, cam, _screens);
        HidePanelOverScreens(g.small_dailoug, Mode == HudMode.MiniGame);
        var free = g.Joystick is not { StopMovement: true };
        foreach (var gated in _gated)
        {
            if (gated.IsDestroyed)
            {
                continue;
            }

            var show = gated.ShownIn(Mode, free);
            if (gated.SceneObject.ActiveSelf != show)
            {
                gated.SceneObject.SetActive(show);
            }
        }
    }

    // A mini-game screen says its task itself and its card needs the room: the objective panel and the
    // level's info cards, which the game switches on and off itself, stop drawing meanwhile (so none
    // shows through the screen's dim) and keep their state.
    private void HidePanelOverScreens(SceneObject? panel, bool hide)
    {
        if (hide == _panelHidden)
        {
            return;
        }

        _panelHidden = hide;
        SetDrawn(panel, !hide);
        foreach (var card in _cards)
        {
            if (!card.IsDestroyed)
            {
                SetDrawn(card.SceneObject, !hide);
            }
        }
    }

    private static void SetDrawn(SceneObject? widget, bool drawn)
    {
        if (widget == null)
        {
            return;
        }

        foreach (var graphic in widget.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphic.Enabled = drawn;
        }
    }

    /// <summary>The mode for the main camera <paramref name="cam"/> and the open screens.</summary>
    public static HudMode Resolve(Gameplay_Script_Handler g, Camera cam, IReadOnlyList<MiniGameScreen> screens)
    {
        if (cam.Depth >= GameplayRig.CutsceneDepth)
        {
            return HudMode.Cutscene;
        }

        // Asked twice a frame: a plain loop, no enumerator object.
        for (var i = 0; i < screens.Count; i++)
        {
            if (!screens[i].IsDestroyed && screens[i].SceneObject.ActiveInHierarchy)
            {
                return HudMode.MiniGame;
            }
        }

        var view = cam.SceneObject;
        if (view == g.vehicleCam || view == g.carcam)
        {
            return HudMode.Driving;
        }

        if (view == g.bicycle_cam)
        {
            return HudMode.Riding;
        }

        if (view == g.thirdPersonPlayerCam || view == g.Dog_cam)
        {
            var followed = view.GetComponent<FollowCamera>()?.target;
            if (followed != null && followed.SceneObject.ActiveInHierarchy)
            {
                return followed.SceneObject.GetComponent<DogController>() != null ? HudMode.Dog : HudMode.Walking;
            }

            return g.TP_Dog_control is { ActiveInHierarchy: true } ? HudMode.Dog : HudMode.None;
        }

        // Another shot of the level (Dad with the hose): whoever stands there is held still.
        return g.Joystick is { StopMovement: true } ? HudMode.Walking : HudMode.None;
    }
}
