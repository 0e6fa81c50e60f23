/*
 * Player entry opens the clothes panel and switches off the box on the assigned trigger object, so
 * that box cannot fire again. The panel's button then hides the shirt at once and starts a timed
 * sequence. After the fade, that sequence turns on the level-complete trigger, puts the new
 * texture on the boy and switches this object off.
 */
#pragma warning disable CS8981 // the scene binds this name as the game spells it

namespace Hearthside.Game.Level;

/// <summary>The changing place: opens the clothes panel; its button swaps the shirt behind a fade.</summary>
public sealed class changeclothes : ScriptComponent, IGoalZone
{
    public SceneObject? ClothChanging2d;
    public SceneObject? ClothChangingtrigger;
    public SceneObject? shirt;
    public SceneObject? FadeToBlack;
    public SceneObject? levelcompletetrigger;
    public Material? boy_mat;
    public Texture2D? DadDress;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!TriggerHelpers.IsPlayer(other))
        {
            return;
        }

        TriggerHelpers.Set(ClothChanging2d, true);
        var box = ClothChangingtrigger?.GetComponent<BoxCollider>();
        if (box != null)
        {
            box.Enabled = false;
        }
    }

    /// <summary>Bound to the clothes panel's button.</summary>
    public void ClothChangePressed()
    {
        TriggerHelpers.Set(shirt, false);
        StartSequence(ShirtchangeDelay(), nameof(ShirtchangeDelay));
    }

    public IEnumerator ShirtchangeDelay()
    {
        TriggerHelpers.Set(FadeToBlack, true);
        yield return Wait.Seconds(2f);
        // No yield follows the wait, so the fade's end, the new texture and the panel's closing
        // all land in one step.
        TriggerHelpers.Set(FadeToBlack, false);
        TriggerHelpers.Set(levelcompletetrigger, true);
        if (boy_mat != null)
        {
            boy_mat.MainTexture = DadDress;
        }

        TriggerHelpers.Set(ClothChanging2d, false);
        SceneObject.SetActive(false);
    }
}
