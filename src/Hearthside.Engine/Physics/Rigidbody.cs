using System.Numerics;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Physics;

/// <summary>
/// Makes an object move under physics: gravity, forces, torque and velocity, pushed out of solid
/// colliders. A kinematic body moves only when the game moves it, and still raises trigger events.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _force;
    private Vector3 _torque;

    public float Mass { get; set; } = 1f;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public RigidbodyConstraints Constraints { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Velocity = Push(force, mode, ref _force, Velocity);

    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(localForce, Transform.Rotation), mode);

    /// <summary>Torque about world axes; inertia is taken as the mass, which suits the game's small props.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AngularVelocity = Push(torque, mode, ref _torque, AngularVelocity);

    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    internal override void OnBecameLive() => SceneObject.Runtime.Physics.RegisterBody(this);

    internal override void OnStoppedLive() => SceneObject.Runtime.Physics.UnregisterBody(this);

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (IsKinematic)
        {
            _force = Vector3.Zero;
            _torque = Vector3.Zero;
            return;
        }

        var inv = 1f / MathF.Max(Mass, 1e-4f);
        var v = Velocity + (((_force * inv) + (UseGravity ? gravity : Vector3.Zero)) * dt);
        v /= 1f + (Drag * dt);
        var w = (AngularVelocity + (_torque * inv * dt)) / (1f + (AngularDrag * dt));
        _force = Vector3.Zero;
        _torque = Vector3.Zero;

        var c = Constraints;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0)
        {
            v.X = 0;
        }

        if ((c & RigidbodyConstraints.FreezePositionY) != 0)
        {
            v.Y = 0;
        }

        if ((c & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            v.Z = 0;
        }

        if ((c & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            w.X = 0;
        }

        if ((c & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            w.Y = 0;
        }

        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            w.Z = 0;
        }

        Velocity = v;
        AngularVelocity = w;
        if (v != Vector3.Zero)
        {
            Transform.Position += v * dt;
        }

        var angle = w.Length() * dt;
        if (angle > 1e-7f)
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle);
            Transform.Rotation = q * Transform.Rotation;
        }
    }

    /// <summary>
    /// Forces and torques follow one rule: Force and Acceleration add to what the next step
    /// integrates, Impulse and VelocityChange change the velocity at once; a kinematic body takes none.
    /// </summary>
    /// <returns>The velocity after the push.</returns>
    private Vector3 Push(Vector3 amount, ForceMode mode, ref Vector3 accumulated, Vector3 velocity)
    {
        if (IsKinematic)
        {
            return velocity;
        }

        switch (mode)
        {
            case ForceMode.Force:
                accumulated += amount;
                break;
            case ForceMode.Acceleration:
                accumulated += amount * Mass;
                break;
            case ForceMode.Impulse:
                return velocity + (amount / MathF.Max(Mass, 1e-4f));
            case ForceMode.VelocityChange:
                return velocity + amount;
        }

        return velocity;
    }
}
