namespace Hearthside.Game.Level;

/// <summary>Picks the cat's idle, walk or run clip from the forward input, each physics step.</summary>
public sealed class CatControllerScript : ScriptComponent
{
    public const string IdleClip = "Idle_1";
    public const string WalkClip = "Walk_2";
    public const string RunClip = "Run_0";

    public float vertical;

    public ClipAnimation? anim;

    private bool _reportedMissing;

    /// <summary>The clip the cat plays for a forward input.</summary>
    public static string ClipFor(float v)
    {
        if (v > 0.1f && v < 0.9f)
        {
            return RunClip;
        }

        return v < -0.9f || v > 0.9f ? WalkClip : IdleClip;
    }

    protected override void Start() => anim = GetComponent<ClipAnimation>();

    protected override void FixedUpdate()
    {
        vertical = GameInput.GetAxis("Vertical");
        if (anim == null)
        {
            if (!_reportedMissing)
            {
                _reportedMissing = true;
                DebugLog.Log($"{Name}: the cat has no animation player");
            }

            return;
        }

        anim.CrossFade(ClipFor(vertical));
    }
}
