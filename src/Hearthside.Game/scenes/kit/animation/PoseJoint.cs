namespace Hearthside.Game.Scenes.Kit.Animation;

/// <summary>The joints a person's clips turn; <see cref="Body"/> is the whole figure (lean and roll).</summary>
public enum PoseJoint
{
    ArmL,
    ArmR,
    ElbowL,
    ElbowR,
    LegL,
    LegR,
    KneeL,
    KneeR,
    Head,
    Body,
}
