/*
 * Lets a fighter take hits and throw items, with no work per frame. GetHit breaks off the attack
 * in progress, lowers the health held by the HealthManager on the same object and, at zero, hands
 * the loss to the GameManager, whose ended flag decides whether a death still counts. ThrowItem
 * spends the stock that AddThrowObjects refills, and both switch the HUD's throw button.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;

namespace Hearthside.Game.Level;

/// <summary>
/// The fighting character: takes hits while its animations allow, bleeds, dies, and throws items
/// with physics. Its operations are bound to animation events and buttons.
/// </summary>
public sealed class PlayerScript : ScriptComponent
{
    /// <summary>Where the blood appears, from the character's feet, in world axes (about chest height).</summary>
    public static readonly Vector3 BloodOffset = new(0.007f, 1.37f, -0.13f);

    /// <summary>Seconds the fight manager waits after a death before the level fails.</summary>
    public const float LevelFailedDelay = 4.0f;

    /// <summary>
    /// Each axis draws its own whole number between these bounds with the upper one left out, so 50
    /// to 149.
    /// </summary>
    public const int TorqueMin = 50;
    public const int TorqueMaxExclusive = 150;

    public Animator? animator;

    public HealthManager? hm;

    /// <summary>
    /// The Set methods below raise and lower these one at a time; a hit that lands clears all four.
    /// </summary>
    public bool rightHandHitting;
    public bool leftHandHitting;
    public bool rightFootHitting;
    public bool leftFootHitting;

    public bool canGetHit = true;

    public SceneObject? bloodParticle;

    public GameManager? gameManager;

    public AudioClip[] getHitAudio = Array.Empty<AudioClip>();

    public int maxThrowObjects;

    public int throwObjectsLeft;

    public SceneObject?[] throwItems = Array.Empty<SceneObject?>();

    public int currentThrowItemIndex;

    public Transform? throwItemSpawnPosition;

    public float throwItemForceY;

    public float throwItemForceZ;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        hm = GetComponent<HealthManager>();
    }

    public void SetRightHandHittingTrue() => rightHandHitting = true;

    public void SetRightHandHittingFalse() => rightHandHitting = false;

    public void SetLeftHandHittingTrue() => leftHandHitting = true;

    public void SetLeftHandHittingFalse() => leftHandHitting = false;

    public void SetRightFootHittingTrue() => rightFootHitting = true;

    public void SetRightFootHittingFalse() => rightFootHitting = false;

    public void SetLeftFootHittingTrue() => leftFootHitting = true;

    public void SetLeftFootHittingFalse() => leftFootHitting = false;

    public void CanGetHitTrue() => canGetHit = true;

    public void CanGetHitFalse() => canGetHit = false;

    public void DeadAnimPlayed() => animator?.SetBool("DeadAnimPlayed", true);

    public void GetHit(int damage)
    {
        if (!canGetHit)
        {
            return;
        }

        // A hit can cut an attack short before its own closing call lowers the limb flag, so the
        // flags and the attack states are reset here, even when there is no health to lower.
        rightHandHitting = false;
        leftHandHitting = false;
        rightFootHitting = false;
        leftFootHitting = false;
        animator?.SetBool("Attack1", false);
        animator?.SetBool("Attack2", false);
        animator?.SetBool("Throw", false);
        animator?.SetTrigger("GetHit");

        if (hm == null)
        {
            DebugLog.Log($"{Name}: no health to take a hit from");
            return;
        }

        // Someone already at 0 does not bleed, lose health or cry out again.
        if (hm.health > 0)
        {
            if (bloodParticle != null)
            {
                var blood = Instantiate(bloodParticle);
                blood.Transform.SetPositionAndRotation(Transform.Position + BloodOffset, Quaternion.Identity);
                blood.SetActive(true);
            }

            hm.health -= damage;
            if (getHitAudio.Length > 0)
            {
                GetComponent<AudioSource>()?.PlayOneShot(getHitAudio[GameRandom.Range(0, getHitAudio.Length)]);
            }
        }

        // Overkill is brought back to 0: 30 health less 50 damage gives -20, then 0. Once the
        // fight has ended, health still drops but no death follows. LevelFailed sets that flag
        // itself, so with a manager present a second hit at 0 does not repeat the death.
        if (hm.health <= 0)
        {
            hm.health = 0;
            if (gameManager == null || !gameManager.ended)
            {
                animator?.SetBool("Dead", true);
                gameManager?.LevelFailed(LevelFailedDelay);
                DebugLog.Log("Level Failed");
            }
        }
    }

    public void ThrowItem()
    {
        if (throwObjectsLeft <= 0)
        {
            return;
        }

        // The slot is checked before the stock is touched, so a bad index or an empty slot costs
        // no throw.
        var item = currentThrowItemIndex >= 0 && currentThrowItemIndex < throwItems.Length ? throwItems[currentThrowItemIndex] : null;
        if (item == null)
        {
            DebugLog.Log($"{Name}: no throwable item at index {currentThrowItemIndex}");
            return;
        }

        throwObjectsLeft--;
        if (throwObjectsLeft == 0)
        {
            ThrowButton?.SetActive(false);
        }

        var spawn = throwItemSpawnPosition ?? Transform;
        var thrown = Instantiate(item);
        thrown.Transform.SetPositionAndRotation(spawn.Position, Quaternion.Identity);
        thrown.SetActive(true);

        var body = thrown.GetComponent<Rigidbody>();
        // Without a body the copy stays where it was spawned, and the throw has already been
        // spent.
        if (body == null)
        {
            DebugLog.Log($"{thrown.Name}: a thrown item needs a rigid body");
            return;
        }

        // The throw follows the camera's view, or the character's own facing without a main
        // camera. The upward part is added in world axes: with Z force 300, Y force 200 and a
        // level view along (0, 0, 1), the force is (0, 200, 300).
        var forward = Camera.Main?.Transform.Forward ?? Transform.Forward;
        body.AddForce((throwItemForceZ * forward) + new Vector3(0f, throwItemForceY, 0f), ForceMode.Force);
        var x = GameRandom.Range(TorqueMin, TorqueMaxExclusive);
        var y = GameRandom.Range(TorqueMin, TorqueMaxExclusive);
        var z = GameRandom.Range(TorqueMin, TorqueMaxExclusive);
        body.AddTorque(new Vector3(x, y, z));
    }

    public void AddThrowObjects(int n)
    {
        ThrowButton?.SetActive(true);
        // The stock is capped: with a maximum of 5, adding 3 to 4 gives 5.
        throwObjectsLeft = Math.Min(maxThrowObjects, throwObjectsLeft + n);
    }

    /// <summary>
    /// Null when the manager, its HUD or the button is not set; throwing then works without a
    /// button to switch.
    /// </summary>
    private SceneObject? ThrowButton => gameManager?.UIController?.throwButton;
}
