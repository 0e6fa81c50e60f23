using Hearthside.Game.Frontend;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Level.Beats;

/// <summary>
/// Where fetched things go, one at a time: a thing is picked up at its zone, carried (shown by the carried
/// prop) and dropped where it is if the carrier runs; at the basket it counts. When all are in, the next
/// stage shows. Its box is on only while something is carried, the things' boxes only while nothing is.
/// Walking up to it from any side puts the thing in (a prop round the box must not keep the carrier out),
/// and so does the action key within an arm's length.
/// </summary>
public sealed class FetchBasket : ScriptComponent, IRepeatedZone, IActionOffer, IGoalZone
{
    /// <summary>Beyond the box's edge, how near the carrier's centre must come for the thing to go in by walking.</summary>
    public const float WalkUpMargin = 0.45f;

    public FetchItem[] items = [];

    /// <summary>The prop shown on the carrier while carrying (the ball in the dog's mouth).</summary>
    public SceneObject? carried;

    /// <summary>One child per thing, shown as each comes in.</summary>
    public SceneObject? filled;
    public SceneObject? ring;
    public SceneObject? itemToShow;
    public string? findText;
    public string? carryText;
    public string? droppedText;
    public string? doneText;

    /// <summary>What to find once some are in (the second load is not "the first" again); null says <see cref="findText"/> again.</summary>
    public string? findAgainText;

    /// <summary>Key of the count line under the texts ("Flowers {0}/{1}"); shown when there are several things and the tables have it.</summary>
    public string? countText;

    /// <summary>Seconds of running that drop the thing (time to slow down after picking it up).</summary>
    public float runGrace = 0.6f;

    private ThirdPersonController? _carrier;
    private float _running;

    public int Delivered { get; private set; }

    public FetchItem? Carrying { get; private set; }

    public string PromptKey => "hud.putDown";

    public bool InReach(ThirdPersonController walker) => Carrying != null && walker == _carrier && ActionReach.Near(SceneObject, walker);

    public void Act(ThirdPersonController walker)
    {
        if (InReach(walker))
        {
            Deliver();
        }
    }

    protected override void OnDisable() => ActionOffers.Remove(this);

    protected override void OnEnable()
    {
        ActionOffers.Add(this);
        if (Carrying == null && Delivered < items.Length)
        {
            Arm(false);
            Tell(findText);
        }
    }

    public void PickUp(FetchItem item, ThirdPersonController walker)
    {
        if (Carrying != null || Delivered >= items.Length)
        {
            return;
        }

        Carrying = item;
        _carrier = walker;
        SoundManager_Script._instance?.pickUp_Sound();
        _running = 0f;
        item.SceneObject.SetActive(false);
        Dress(item);
        carried?.SetActive(true);
        Arm(true);
        Tell(carryText);
    }

    protected override void Update()
    {
        if (Carrying == null || _carrier == null)
        {
            return;
        }

        _running = _carrier.Speed > _carrier.walkSpeed * 1.25f ? _running + GameTime.DeltaTime : 0f;
        if (_running > runGrace)
        {
            Drop();
            return;
        }

        if (ActionReach.Near(SceneObject, _carrier, WalkUpMargin))
        {
            Deliver();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Carrying == null || _carrier == null || other.AttachedRigidbody?.SceneObject != _carrier.SceneObject)
        {
            return;
        }

        Deliver();
    }

    private void Deliver()
    {
        if (Carrying is not { } brought)
        {
            return;
        }

        Carrying = null;
        carried?.SetActive(false);
        ShowIn(brought);

        Delivered++;
        SoundManager_Script._instance?.drop_Sound();
        if (Delivered >= items.Length)
        {
            BeatArea.SetBox(SceneObject, false);
            ring?.SetActive(false);
            BeatArea.Tell(doneText);
            itemToShow?.SetActive(true);
            return;
        }

        Arm(false);
        Tell(!string.IsNullOrEmpty(findAgainText) && TextCatalog.Has(findAgainText) ? findAgainText : findText);
    }

    // The panel says what to do, with how many are in when there are several.
    private void Tell(string? key)
    {
        if (items.Length > 1 && !string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(countText) && TextCatalog.Has(countText))
        {
            Hearthside.Game.Core.Gameplay_Script_Handler.gsh?.smallobjective_text(key, countText, Delivered, items.Length);
            return;
        }

        BeatArea.Tell(key);
    }

    // The carried prop shows the thing picked (the yellow tulip, not always the red rose).
    private void Dress(FetchItem item)
    {
        if (carried == null)
        {
            return;
        }

        // A carried prop with a look per thing (children named as the things) shows the one picked up.
        if (carried.Transform.Find(item.Name) != null)
        {
            for (var i = 0; i < carried.ChildCount; i++)
            {
                var look = carried.GetChild(i);
                look.SetActive(look.Name == item.Name);
            }
        }

        if (item.carriedLook == null)
        {
            return;
        }

        foreach (var r in carried.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Name == "Bloom")
            {
                r.Material = item.carriedLook;
            }
        }
    }

    // With one child per thing, in the things' order, the one brought shows (the toy car, not the next in the
    // row); a basket with other props fills them in turn.
    private void ShowIn(FetchItem brought)
    {
        if (filled == null)
        {
            return;
        }

        var at = filled.ChildCount == items.Length ? Array.IndexOf(items, brought) : Delivered;
        if (at >= 0 && at < filled.ChildCount)
        {
            filled.GetChild(at).SetActive(true);
        }
    }

    // A run drops the thing a little behind the carrier, where it can be picked up again.
    private void Drop()
    {
        var item = Carrying!;
        var t = _carrier!.Transform;
        SoundManager_Script._instance?.drop_Sound();
        var behind = t.Position - (Vector3.Normalize(new Vector3(t.Forward.X, 0, t.Forward.Z) + new Vector3(0, 0, 1e-4f)) * 1.4f);
        item.Transform.Position = new Vector3(behind.X, item.Transform.Position.Y, behind.Z);
        Carrying = null;
        carried?.SetActive(false);
        item.SceneObject.SetActive(true);
        Arm(false);
        Tell(droppedText);
    }

    // Carrying: only the basket takes it; not carrying: only the things can be picked.
    private void Arm(bool carrying)
    {
        BeatArea.SetBox(SceneObject, carrying);
        ring?.SetActive(carrying);
        foreach (var item in items)
        {
            BeatArea.SetBox(item.SceneObject, !carrying);
        }
    }
}
