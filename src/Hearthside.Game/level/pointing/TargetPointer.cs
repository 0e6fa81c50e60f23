/*
 * Keeps an object facing one target at a time. Start picks the first entry, Update turns toward
 * whatever AimPoint returns for it, and the public methods move the place in the list. LookAt aims
 * at the target itself, while LookAt2D aims at the pointer's own height so that it only turns
 * sideways.
 */
namespace Hearthside.Game.Level;

/// <summary>
/// A pointer that turns toward the current entry of a target list and steps through it.
/// An empty slot in the list marks its end.
/// </summary>
public abstract class TargetPointer : ScriptComponent
{
    public SceneObject? currentTarget;

    public SceneObject?[] targets = Array.Empty<SceneObject?>();

    public bool disableIfTargetsEnded = true;

    public int currentTargetNumber;

    public bool useArrow;

    protected override void Start()
    {
        if (targets.Length > 0)
        {
            currentTarget = targets[0];
        }
    }

    protected override void Update()
    {
        var target = currentTarget;
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        Transform.LookAt(AimPoint(target.Transform.Position));
    }

    /// <summary>The point the forward axis turns to, for a target at this position.</summary>
    protected abstract Vector3 AimPoint(Vector3 targetPosition);

    public void IncrementTarget()
    {
        var last = targets.Length - 1;
        // With three entries the number goes 0, 1, 2, and one more call at 2 hides the pointer if
        // disableIfTargetsEnded is set. An empty list makes last -1, so neither branch runs.
        if (currentTargetNumber < last)
        {
            currentTargetNumber++;
            var next = Entry(currentTargetNumber);
            // The number still moves onto the empty slot. The pointer hides there, and a later
            // step onto a filled slot shows it again only with useArrow.
            if (next == null)
            {
                SceneObject.SetActive(false);
            }
            else if (useArrow)
            {
                SceneObject.SetActive(true);
            }

            currentTarget = next;
        }
        else if (currentTargetNumber == last && disableIfTargetsEnded)
        {
            SceneObject.SetActive(false);
        }
    }

    public void DecrementTarget()
    {
        if (currentTargetNumber >= 1)
        {
            currentTargetNumber--;
            currentTarget = Entry(currentTargetNumber);
        }
    }

    /// <summary>
    /// Leaves currentTargetNumber alone, so the next step counts from the old place in the list.
    /// </summary>
    public void SetCurrentTarget(SceneObject? g) => currentTarget = g;

    public void SetCurrentTargetNumber(int n)
    {
        if (n < 0 || n >= targets.Length)
        {
            DebugLog.Log($"{Name}: no target number {n} in a list of {targets.Length}");
            return;
        }

        currentTargetNumber = n;
        currentTarget = Entry(n);
    }

    /// <summary>
    /// Reads a destroyed target as an empty slot, so callers test for null only.
    /// </summary>
    private SceneObject? Entry(int i)
    {
        var e = i >= 0 && i < targets.Length ? targets[i] : null;
        return e == null || e.IsDestroyed ? null : e;
    }
}
