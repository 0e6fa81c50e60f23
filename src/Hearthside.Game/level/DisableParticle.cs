namespace Hearthside.Game.Level;

/// <summary>An effect that goes out 4 seconds after it first appears; later appearances stay on.</summary>
public sealed class DisableParticle : ScriptComponent
{
    protected override void Start() => StartSequence(diable(), nameof(diable));

    public IEnumerator diable()
    {
        yield return Wait.Seconds(4f);
        SceneObject.SetActive(false);
    }
}
