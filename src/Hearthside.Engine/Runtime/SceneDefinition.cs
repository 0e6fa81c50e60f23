namespace Hearthside.Engine.Runtime;

/// <summary>A scene of the build list: its name and the code that builds its objects.</summary>
public sealed record SceneDefinition(string Name, Action<GameRuntime> Build);
