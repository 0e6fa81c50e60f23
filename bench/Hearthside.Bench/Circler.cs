/*
 * Advances an angle by a fixed amount each physics step and asks the Rigidbody to move to that
 * point of the circle.
 */
using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Scene;

namespace Hearthside.Bench;

/// <summary>Moves a kinematic body round a circle every physics step.</summary>
public sealed class Circler : ScriptComponent
{
    private Rigidbody? _body;
    private float _angle;

    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 3f;

    public float RadiansPerStep { get; set; } = 0.05f;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        // Centre.X, as it stands when Awake runs, sets the starting phase, so different centres
        // start at different angles.
        _angle = Centre.X;
    }

    protected override void FixedUpdate()
    {
        _angle += RadiansPerStep;
        _body!.MovePosition(Centre + new Vector3(MathF.Cos(_angle) * Radius, 0.5f, MathF.Sin(_angle) * Radius));
    }
}
