namespace Hearthside.Game.Level;

/// <summary>
/// Spins its object by dragging across it: the spin follows the angle between the first and the
/// current touch point and fades out by <see cref="damping"/> each frame after release.
/// </summary>
public sealed class ArcBall : ScriptComponent
{
    public float damping = 0.9f;

    public float speed = 0.1f;

    public Vector3 vDown;

    public Vector3 vDrag;

    public bool dragging;

    public float angularVelocity;

    public Vector3 rotationAxis = Vector3.Zero;

    /// <summary>Adds a spinner to an object on show (the vehicle screen's car): one line for a scene builder.</summary>
    public static ArcBall AddTo(SceneObject target) => target.AddComponent<ArcBall>();

    protected override void Update()
    {
        if (GameInput.GetPointerButton(0))
        {
            TrackPointer();
        }

        if (GameInput.GetPointerButtonUp(0))
        {
            dragging = false;
        }

        if (angularVelocity > 0f)
        {
            if (rotationAxis.LengthSquared() > 1e-12f)
            {
                // About vDown x vDrag by a positive angle: the touched surface follows the pointer.
                var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(rotationAxis), angularVelocity * GameTime.DeltaTime * MathUtil.Deg2Rad);
                Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
            }

            // The damping is per 1/60 s, so the spin fades in the same time at any frame rate.
            angularVelocity = angularVelocity > 0.01f ? angularVelocity * MathF.Pow(damping, GameTime.DeltaTime * 60f) : 0f;
        }
    }

    private void TrackPointer()
    {
        var cam = Camera.Main;
        if (cam == null || !WorldPhysics.Raycast(cam.ScreenPointToRay(GameInput.PointerPosition), out var hit))
        {
            dragging = false;
            return;
        }

        var p = hit.Point - Transform.Position;
        if (!dragging)
        {
            vDown = p;
            dragging = true;
            return;
        }

        vDrag = p;
        rotationAxis = Vector3.Cross(vDown, vDrag);
        angularVelocity = AngleBetween(vDown, vDrag) * speed;
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        var cos = Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * MathUtil.Rad2Deg;
    }
}
