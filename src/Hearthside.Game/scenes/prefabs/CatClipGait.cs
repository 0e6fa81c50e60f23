namespace Hearthside.Game.Scenes.Prefabs;

/// <summary>Drives the cat model's walk cycle from the clip it plays: still when idle, brisk when running.</summary>
public sealed class CatClipGait : ScriptComponent
{
    private ClipAnimation? _clips;
    private Animator? _animator;

    protected override void Start()
    {
        _clips = GetComponent<ClipAnimation>();
        _animator = GetComponent<Animator>();
    }

    protected override void Update()
    {
        var speed = _clips?.CurrentClip switch
        {
            Level.CatControllerScript.RunClip => 3f,
            Level.CatControllerScript.WalkClip => 1.2f,
            _ => 0f,
        };
        _animator?.SetFloat("Speed", speed);
    }
}
