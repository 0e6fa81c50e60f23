using System.Numerics;

namespace Hearthside.Desktop.Rendering;

/// <summary>
/// The merged static shapes of one patch of ground and one surface: the batches drawn near, the lighter
/// ones drawn far, and the box round them (render space).
/// </summary>
internal sealed record StaticPatch(IReadOnlyList<StaticBatch> Near, IReadOnlyList<StaticBatch> Far, Vector3 Min, Vector3 Max);
