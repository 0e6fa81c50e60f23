using Hearthside.Game.Core;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Shrinks a fire's flames with the spraying bar, so the player sees the fire going out; when the bar
/// has emptied and gone, the flames go out and only a wisp of smoke is left.
/// </summary>
public sealed class FlameShrinkRig : ScriptComponent
{
    public SceneObject? flames;
    public SceneObject? smoke;
    private Vector3 _full = Vector3.One;
    private readonly List<(ParticleEmitter Fx, float Size, float Rate)> _tongues = new();
    private bool _seenBar;

    protected override void Start()
    {
        if (flames != null)
        {
            _full = flames.Transform.LocalScale;

            // Particles keep their own size whatever their object's scale: the flames' are shrunk by hand.
            foreach (var fx in flames.GetComponentsInChildren<ParticleEmitter>())
            {
                _tongues.Add((fx, fx.Size, fx.Rate));
            }
        }
    }

    protected override void Update()
    {
        var bar = Gameplay_Script_Handler.gsh?.fireSlider;
        if (bar == null || flames == null)
        {
            return;
        }

        if (bar.SceneObject.ActiveInHierarchy)
        {
            _seenBar = true;
            var k = MathF.Max(0.08f, bar.Value);
            flames.Transform.LocalScale = _full * k;
            foreach (var (fx, size, rate) in _tongues)
            {
                fx.Size = size * MathF.Sqrt(k);
                fx.Rate = rate * k;
            }
        }
        else if (_seenBar && bar.Value <= 0f && flames.ActiveSelf)
        {
            flames.SetActive(false);
            if (smoke?.GetComponent<ParticleEmitter>() is { } fx)
            {
                fx.Rate *= 0.3f;
            }
        }
    }
}
