namespace Hearthside.Engine.Rendering;

/// <summary>
/// The unit shapes the renderer can draw: each fills the box from -0.5 to 0.5 (the plane lies flat and is
/// 1 by 1), except the capsule, which matches the default capsule collider: radius 0.5, height 2.
/// </summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
}
