using Hearthside.Game.Packages;

namespace Hearthside.Game.Level;

/// <summary>
/// Steps under a walking character: one every stride while it moves on the ground, a brushed sound on
/// grass and a tap on hard ground, taking turns among a few takes so a walk does not tick.
/// </summary>
public sealed class FootstepSounds : ScriptComponent
{
    public AudioClip[] grass = [];
    public AudioClip[] hard = [];

    /// <summary>Metres between two steps at a walk; a run stretches it.</summary>
    public float stride = 0.6f;

    public float volume = 0.5f;

    private ThirdPersonController? _walker;
    private AudioSource? _source;
    private GroundSurfaces? _ground;
    private Vector3 _last;
    private float _travelled;
    private int _take;

    protected override void Start()
    {
        _walker = SceneObject.GetComponent<ThirdPersonController>();
        _source = SceneObject.GetComponentInChildren<AudioSource>();
        _ground = SceneObject.GetComponentInParent<GroundSurfaces>();
        _last = SceneObject.Transform.Position;
    }

    protected override void OnEnable()
    {
        _last = SceneObject.Transform.Position;
        _travelled = 0f;
    }

    protected override void Update()
    {
        var here = SceneObject.Transform.Position;
        var step = new Vector2(here.X - _last.X, here.Z - _last.Z).Length();
        _last = here;
        if (_walker == null || _source == null || _walker.Airborne || GameTime.TimeScale <= 0f || step > 2f)
        {
            return;
        }

        _travelled += step;
        var length = _walker.Speed > 3.5f ? stride * 1.35f : stride;
        if (_travelled < length)
        {
            return;
        }

        _travelled = 0f;
        var takes = (_ground?.At(here) ?? GroundSurface.Grass) == GroundSurface.Grass ? grass : hard;
        if (takes.Length == 0)
        {
            return;
        }

        _take = (_take + 1) % takes.Length;
        _source.PlayOneShot(takes[_take], volume);
    }
}
