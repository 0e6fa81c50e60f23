using Hearthside.Game.Level;

namespace Hearthside.Game.Scenes.Preview;

/// <summary>Keeps the preview lively: the cat trots, Super Mum throws a balloon every so often and the mother transforms.</summary>
public sealed class PreviewDirector : ScriptComponent
{
    public PlayerScript? thrower;

    public LevelHandler? transformer;

    public float transformAt = 1f;

    public float every = 1.5f;

    protected override void Start()
    {
        GameInput.SetVirtualAxis("Vertical", 0.5f);
        StartSequence(Throws(), nameof(Throws));
        if (transformer != null)
        {
            Invoke(transformer.StartTransform, transformAt);
        }
    }

    protected override void OnDisable() => GameInput.ClearVirtualAxis("Vertical");

    private IEnumerator Throws()
    {
        while (true)
        {
            yield return Wait.Seconds(every);
            if (thrower is { IsDestroyed: false } p)
            {
                p.AddThrowObjects(1);
                p.ThrowItem();
            }
        }
    }
}
