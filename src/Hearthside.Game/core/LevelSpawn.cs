namespace Hearthside.Game.Core;

/// <summary>Where a level puts something when it opens: a point on the ground and a heading in degrees.</summary>
public readonly record struct LevelSpawn(Vector3 Position, float Yaw = 0f);
