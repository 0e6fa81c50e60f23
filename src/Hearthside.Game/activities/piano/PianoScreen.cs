
namespace Hearthside.Game.Activities;

/// <summary>What the piano prefab gives the level: its root, the keyboard component and the close button to wire.</summary>
public sealed record PianoScreen(SceneObject Root, piano Piano, Button CloseButton);
