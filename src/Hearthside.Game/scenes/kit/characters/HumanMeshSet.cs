namespace Hearthside.Game.Scenes.Kit.Characters;

/// <summary>
/// The meshes of one look, built once and shared by every figure that wears it: the body and the head
/// near and far (the far ones lighter, for figures across the street), the head with the eyes shut for
/// blinking, a seated body for a dress (its skirt drapes over the lap), and the limb segments.
/// </summary>
public sealed record HumanMeshSet(
    Mesh Body,
    Mesh BodyFar,
    Mesh? BodySeated,
    Mesh Head,
    Mesh HeadBlink,
    Mesh HeadFar,
    Mesh UpperArm,
    Mesh Forearm,
    Mesh Thigh,
    Mesh Shin);
