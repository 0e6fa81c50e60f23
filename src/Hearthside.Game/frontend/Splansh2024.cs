namespace Hearthside.Game.Frontend;

/// <summary>
/// The privacy-policy panel: shown 3 seconds after the first scene holding it starts, once per run.
/// Beside a consent dialog (<see cref="consent"/>) the panel stays hidden: that dialog carries the same
/// notice, asks at the first start only, and opens again from the menu, so the player is never asked twice.
/// </summary>
public sealed class Splansh2024 : ScriptComponent
{
    public static bool isNoFirst;

    /// <summary>The consent dialog that gives the notice in this scene, when there is one.</summary>
    public ConsentScript? consent;

    protected override void Start()
    {
        DebugLog.Enabled = false;
        if (isNoFirst)
        {
            SceneObject.SetActive(false);
            return;
        }

        isNoFirst = true;
        Invoke(policyShow, 3f);
    }

    public void policyShow()
    {
        if (consent != null)
        {
            return;
        }

        foreach (var child in SceneObject.Transform.Children)
        {
            if (child.SceneObject.Name == "policy")
            {
                child.SceneObject.SetActive(true);
                return;
            }
        }
    }
}
