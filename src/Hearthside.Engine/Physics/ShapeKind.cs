/*
 * Selects the bounds formula in WorldShape, where Capsule takes the fallback branch.
 */
namespace Hearthside.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
