namespace Hearthside.Game.Frontend;

/// <summary>A store build's privacy screen: opens the policy scene by itself when its index is 0.</summary>
public sealed class VivoStart : ScriptComponent
{
    public int m_index;

    protected override void Start()
    {
        if (m_index == 0)
        {
            Invoke(OpenPolicy, 2f);
        }
    }

    public void OpenPolicy() => SceneLoader.LoadScene("Policy");

    public void Agree()
    {
        DebugLog.Log("VivoStart: policy agreed");
        DebugLog.Enabled = false;
        SceneLoader.LoadScene(2);
    }

    public void Refuse()
    {
    }
}
