namespace Hearthside.Engine.Rendering;

/// <summary>The unit shapes the renderer can draw: each fills the box from -0.5 to 0.5 (the plane lies flat, 10 by 10 units is not assumed: it is 1 by 1).</summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Cone,
}
