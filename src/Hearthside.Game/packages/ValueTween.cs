namespace Hearthside.Game.Packages;

/// <summary>Moves an object to a position over a time, eased in and out.</summary>
public sealed class ValueTween : ScriptComponent
{
    private Vector3 _from;
    private Vector3 _to;
    private float _duration;
    private float _elapsed;

    public bool IsRunning { get; private set; }

    /// <summary>Starts moving <paramref name="target"/> to a world position; replaces a tween under way.</summary>
    public static ValueTween Move(SceneObject target, Vector3 position, float seconds)
    {
        var tween = target.GetComponent<ValueTween>() ?? target.AddComponent<ValueTween>();
        tween._from = target.Transform.Position;
        tween._to = position;
        tween._duration = MathF.Max(0f, seconds);
        tween._elapsed = 0f;
        tween.IsRunning = true;
        if (tween._duration == 0f)
        {
            target.Transform.Position = position;
            tween.IsRunning = false;
        }

        return tween;
    }

    protected override void Update()
    {
        if (!IsRunning)
        {
            return;
        }

        _elapsed += GameTime.DeltaTime;
        var t = Math.Clamp(_elapsed / _duration, 0f, 1f);
        var eased = t * t * (3f - (2f * t));
        Transform.Position = Vector3.Lerp(_from, _to, eased);
        if (t >= 1f)
        {
            IsRunning = false;
        }
    }
}
