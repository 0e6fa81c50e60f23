namespace Hearthside.Game.Level;

/// <summary>Switches its object off (or destroys it) a set time after each activation.</summary>
public sealed class DisableMe : ScriptComponent
{
    public bool destroy;
    public float time;

    protected override void OnEnable() => StartSequence(Disable(), nameof(Disable));

    public IEnumerator Disable()
    {
        yield return Wait.Seconds(time);
        if (destroy)
        {
            Destroy(SceneObject);
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }
}
