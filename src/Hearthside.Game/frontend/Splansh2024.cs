namespace Hearthside.Game.Frontend;

/// <summary>The privacy-policy panel: shown 3 seconds after the first scene holding it starts, once per run.</summary>
public sealed class Splansh2024 : ScriptComponent
{
    public static bool isNoFirst;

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
