namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// Lets a cape's pieces (<see cref="CapeMeshes"/>) hang and swing: each leans back a little more the
/// faster its wearer goes, with a slow sway on top, the lower pieces more than the upper.
/// </summary>
public sealed class CapeSway : ScriptComponent
{
    /// <summary>The pieces' hinges, shoulders first; each is the parent of the next.</summary>
    public Transform[] pieces = [];

    // How far each piece leans back at rest, and per metre a second of speed (degrees).
    private static readonly float[] Rest = [6f, 5f, 4f];
    private static readonly float[] PerSpeed = [3.5f, 3f, 2.5f];
    private const float MostLean = 70f;

    private Vector3 _last;
    private bool _started;
    private float _speed;

    /// <summary>The smoothed forward speed the cape answers to (metres a second).</summary>
    public float Speed => _speed;

    protected override void Update()
    {
        var dt = GameTime.DeltaTime;
        var now = Transform.Position;
        if (_started && dt > 0f)
        {
            var forward = Transform.Parent?.Forward ?? Transform.Forward;
            var v = Vector3.Dot(now - _last, forward) / dt;
            _speed += (Math.Clamp(v, 0f, 8f) - _speed) * Math.Clamp(dt * 6f, 0f, 1f);
        }

        _last = now;
        _started = true;
        var t = GameTime.Time;
        var total = 0f;
        for (var i = 0; i < pieces.Length; i++)
        {
            var k = Math.Min(i, Rest.Length - 1);
            var sway = MathF.Sin((t * 2.3f) - (i * 0.8f)) * (1.5f + (0.6f * _speed));
            var lean = Math.Clamp(Rest[k] + (PerSpeed[k] * _speed) + sway, 0f, MostLean - total);
            total += lean;

            // Turning about x by a positive angle takes the hem backwards, away from the wearer.
            pieces[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, lean * MathUtil.Deg2Rad);
        }
    }
}
