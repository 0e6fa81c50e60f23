using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Animation;

namespace Hearthside.Game.Scenes.Preview;

/// <summary>Puts the preview's family through their clips in turn, a few seconds each.</summary>
public sealed class FamilyPreviewDirector : ScriptComponent
{
    public const float SecondsEach = 3f;

    /// <summary>The bench behind the row, for the sitting clip.</summary>
    public const float SeatHeight = 0.45f;

    public readonly List<SceneObject> figures = new();

    /// <summary>Shown only for the sitting clip (the others stand where it is).</summary>
    public SceneObject? bench;

    private int _shown = -1;

    /// <summary>The clips in the order they are shown.</summary>
    public static readonly PoseClip[] Order =
    [
        PoseClip.Idle, PoseClip.Walk, PoseClip.Run, PoseClip.Carry, PoseClip.Wave, PoseClip.Throw, PoseClip.Jump, PoseClip.Sit, PoseClip.Cheer, PoseClip.Sad,
    ];

    protected override void Update()
    {
        var index = (int)(GameTime.Time / SecondsEach) % Order.Length;
        if (index == _shown)
        {
            return;
        }

        _shown = index;
        var clip = Order[index];
        bench?.SetActive(clip == PoseClip.Sit);
        foreach (var figure in figures)
        {
            if (figure.Transform.Find("Model")?.SceneObject.GetComponent<FigureAnimator>() is not { } rig)
            {
                continue;
            }

            figure.GetComponent<Animator>()?.SetFloat("Speed", clip switch { PoseClip.Walk => 1.6f, PoseClip.Run => 4.6f, _ => 0f });
            rig.cheering = clip == PoseClip.Cheer;
            rig.downcast = clip == PoseClip.Sad;
            rig.holdsWheel = clip == PoseClip.Carry;
            rig.sitting = clip == PoseClip.Sit;
            rig.jumping = clip == PoseClip.Jump;
            var s = rig.Transform.LocalScale.Y;
            rig.basePosition = rig.sitting ? new Vector3(0, SeatHeight + (0.08f * s) - (CharacterPrefabs.HipHeight * s), 0) : Vector3.Zero;
            rig.greets = false;
            if (clip == PoseClip.Wave)
            {
                rig.Wave();
            }

            if (clip == PoseClip.Throw)
            {
                rig.PlayThrow();
            }
        }
    }
}
