namespace Hearthside.Engine.Rendering;

/// <summary>
/// The unit shapes the renderer can draw: each fills the box from -0.5 to 0.5 (the plane lies flat and is
/// 1 by 1; the capsule runs along Y with round ends). Scale the object to size a shape.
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
