using Hearthside.Game.Frontend;

namespace Hearthside.Game.Level;

/// <summary>
/// A chiming gate of a course. It counts only when the player rides (or walks) through its frame, from one
/// side of it to the other between the posts, and only when it is the course's next gate: brushing its edge
/// or passing a later gate counts nothing. The next gate shows <see cref="lit"/>, the others <see cref="dim"/>.
/// </summary>
public sealed class checkPointIActive : ScriptComponent
{
    public checkPointManger? CAR;

    /// <summary>Half the width between the posts, metres.</summary>
    public float halfWidth = 1.6f;

    /// <summary>The look while it is the next gate, and while it is not.</summary>
    public SceneObject? lit;
    public SceneObject? dim;

    // The side of the frame the player was on at the last physics step, while inside the gate's box.
    private float _side;

    /// <summary>Whether this is the gate to ride through now.</summary>
    public bool IsNext => CAR == null || CAR.NextGate == this;

    protected override void Awake() => CAR = SceneObject.GetComponentInParent<checkPointManger>();

    protected override void OnEnable() => _side = 0f;

    protected override void Update()
    {
        var next = IsNext;
        if (lit != null && lit.ActiveSelf != next)
        {
            lit.SetActive(next);
        }

        if (dim != null && dim.ActiveSelf == next)
        {
            dim.SetActive(!next);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            _side = SideOf(other);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }

        var local = Transform.InverseTransformPoint(other.Transform.Position);
        var side = SideOf(other);
        var crossed = _side != 0f && side != 0f && side != _side;
        _side = side;
        if (crossed && MathF.Abs(local.X) <= halfWidth && IsNext)
        {
            Pass();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            _side = 0f;
        }
    }

    private float SideOf(Collider other)
    {
        var z = Transform.InverseTransformPoint(other.Transform.Position).Z;
        return z >= 0f ? 1f : -1f;
    }

    private void Pass()
    {
        DebugLog.Log($"Gate {Name} ridden through");
        SceneObject.SetActive(false);
        CAR?.NextCheckpoint();
        SoundManager_Script._instance?.CheckPointSound();
    }
}
