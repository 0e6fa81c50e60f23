/*
 * Starts the body at StartVelocity, then on each physics step reads its velocity, corrects it and
 * writes it back.
 */
using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Scene;

namespace Hearthside.Bench;

/// <summary>Keeps a dynamic body drifting inside the field by turning it back at the edges.</summary>
public sealed class Drifter : ScriptComponent
{
    private Rigidbody? _body;

    public float HalfSize { get; set; }

    public Vector3 StartVelocity { get; set; }

    public int Contacts { get; private set; }

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _body!.Velocity = StartVelocity;
    }

    protected override void FixedUpdate()
    {
        var p = Transform.Position;
        var v = _body!.Velocity;
        // Turns back only while heading outwards; without the sign test, a body still beyond the
        // edge would flip again every step and stick there.
        if ((p.X > HalfSize && v.X > 0) || (p.X < -HalfSize && v.X < 0))
        {
            v.X = -v.X;
        }

        if ((p.Z > HalfSize && v.Z > 0) || (p.Z < -HalfSize && v.Z < 0))
        {
            v.Z = -v.Z;
        }

        // Contacts eat speed; keep it moving.
        if (v.LengthSquared() < 1f)
        {
            // This may point outwards again; the next step's edge test then turns it.
            v = StartVelocity;
        }

        _body.Velocity = v;
    }

    protected override void OnCollisionEnter(Collision collision) => Contacts++;
}
