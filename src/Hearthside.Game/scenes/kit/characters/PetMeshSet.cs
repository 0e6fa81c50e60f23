namespace Hearthside.Game.Scenes.Kit.Characters;

/// <summary>The shared meshes of a pet: body, head (and its blink), tail and one leg with its paw.</summary>
public sealed record PetMeshSet(Mesh Body, Mesh Head, Mesh HeadBlink, Mesh Tail, Mesh Leg);
