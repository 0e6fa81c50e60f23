namespace Hearthside.Game.Packages;

/// <summary>
/// A place where the walking character can perform an action: while a "Player" is inside, E, Enter,
/// the gamepad's south button or the HUD's action button performs it. With <see cref="automaticStart"/>
/// set, the action starts as soon as the player is inside, without a press.
/// </summary>
public sealed class ActionTrigger : ScriptComponent, Level.IActionOffer
{
    /// <summary>Start the action on entry without a button press.</summary>
    public bool automaticStart;

    /// <summary>Runs when the action is performed.</summary>
    public UiEvent OnAction { get; private set; } = new();

    /// <summary>The HUD action button; shown while the player can act here.</summary>
    public SceneObject? actionButton;

    private int _inside;
    private bool _autoDone;

    /// <summary>
    /// A player stands in its zone. A switched-off zone (a spent cash machine) has nobody inside: no exit is
    /// heard when its box goes off, and a stale "inside" would take the action key from everything else.
    /// </summary>
    public bool PlayerInside => _inside > 0 && BoxOn;

    private bool BoxOn => SceneObject.GetComponent<Collider>() is not { } box || box.Enabled;

    public int ActionCount { get; private set; }

    public bool InReach(ThirdPersonController walker) => PlayerInside;

    public void Act(ThirdPersonController walker) => Perform();

    protected override void OnEnable() => Level.ActionOffers.Add(this);

    protected override void OnDisable()
    {
        Level.ActionOffers.Remove(this);

        // Switched off with the player inside: no exit comes, so nobody is inside when it comes back.
        _inside = 0;
        _autoDone = false;
    }

    /// <summary>Bound to the HUD's action button.</summary>
    public void Perform()
    {
        if (!PlayerInside)
        {
            return;
        }

        ActionCount++;
        OnAction.Invoke();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        _inside++;
        actionButton?.SetActive(true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (automaticStart && !_autoDone && other.CompareTag("Player"))
        {
            _autoDone = true;
            Perform();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        _inside = Math.Max(0, _inside - 1);
        if (_inside == 0)
        {
            _autoDone = false;
            actionButton?.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (_inside > 0 && !BoxOn)
        {
            _inside = 0;
            _autoDone = false;
            actionButton?.SetActive(false);
        }

        // The pause (time scale 0) and any dialog take the keys: the action waits with the rest of play.
        if (PlayerInside && !Level.ActionKey.ScreenUp && (GameInput.GetActionDown(Controls.GameAction.Action) || (GameInput.GetKeyDown(KeyCode.GamepadSouth) && EventSystem.CurrentSelected == null)))
        {
            Perform();
        }
    }
}
