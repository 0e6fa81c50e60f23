namespace Hearthside.Game.Scenes.Kit.Animation;

/// <summary>The clips a person blends between: the first three carry them along, the rest lie on top.</summary>
public enum PoseClip
{
    Idle,
    Walk,
    Run,
    Carry,
    Throw,
    Wave,
    Jump,
    Sit,
    Pedal,
    Cheer,
    Sad,
}
