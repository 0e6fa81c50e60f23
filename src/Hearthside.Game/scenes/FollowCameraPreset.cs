using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes;

/// <summary>
/// How one of the gameplay scene's follow cameras sits behind its subject, set up in one go by
/// <see cref="AddTo"/>; what a preset leaves out keeps the follow camera's own default.
/// </summary>
public sealed record FollowCameraPreset
{
    /// <summary>The walking camera: whoever walks.</summary>
    public static FollowCameraPreset Walking { get; } = new() { FollowActiveCharacter = true };

    /// <summary>The dog's camera: low and close, dogs only; indoors a little steeper, from behind as outdoors.</summary>
    public static FollowCameraPreset Dog { get; } = new() { FollowActiveCharacter = true, DogsOnly = true, Distance = 3.4f, Height = 0.9f, IndoorDistance = 3f, IndoorPitch = 22f };

    /// <summary>The chase camera behind the car.</summary>
    public static FollowCameraPreset CarChase { get; } = new() { StayBehind = true, Distance = 8f, Height = 1.6f, Pitch = 12f, Smoothing = 6f, FieldOfView = 62f, LeastRoom = 4.5f };

    /// <summary>The high camera over the car.</summary>
    public static FollowCameraPreset CarHigh { get; } = new() { StayBehind = true, Distance = 12f, Pitch = 28f, Height = 1.2f, FieldOfView = 55f, LeastRoom = 5f };

    /// <summary>The bicycle's camera (its target is set when the bike is built): it rides behind, as the car's does.</summary>
    /// It keeps close behind the bike's heading, so that what the view shows ahead is where the bike goes.
    public static FollowCameraPreset Bicycle { get; } = new() { StayBehind = true, BehindSharpness = 6f, Distance = 4.6f, Height = 1.4f, Pitch = 14f };

    public float FieldOfView { get; init; } = 60f;

    public bool FollowActiveCharacter { get; init; }

    public bool DogsOnly { get; init; }

    public bool StayBehind { get; init; }

    /// <summary>How quickly the view swings back behind the target's heading (per second).</summary>
    public float BehindSharpness { get; init; } = 2.5f;

    public float Distance { get; init; } = 4.6f;

    public float Height { get; init; } = 1.6f;

    public float Pitch { get; init; } = 16f;

    public float Smoothing { get; init; } = 8f;

    /// <summary>The least room behind the subject before the view climbs over it.</summary>
    public float LeastRoom { get; init; } = 1.6f;

    /// <summary>The view indoors: from behind, a little closer and steeper, below the wall tops, the walls in the way faded.</summary>
    public float IndoorDistance { get; init; } = 3.4f;

    public float IndoorPitch { get; init; } = 20f;

    /// <summary>Adds the camera (at the depth) and its follower, looking at <paramref name="target"/> when given and asking <paramref name="indoors"/> about buildings.</summary>
    public FollowCamera AddTo(SceneObject o, float depth, Transform? target = null, IIndoorGuide? indoors = null)
    {
        GameplayRig.AddCamera(o, depth, FieldOfView);
        var follow = o.AddComponent<FollowCamera>();
        follow.followActiveCharacter = FollowActiveCharacter;
        follow.dogsOnly = DogsOnly;
        follow.stayBehind = StayBehind;
        follow.behindSharpness = BehindSharpness;
        follow.distance = Distance;
        follow.height = Height;
        follow.pitch = Pitch;
        follow.smoothing = Smoothing;
        follow.leastRoom = LeastRoom;
        follow.indoorDistance = IndoorDistance;
        follow.indoorPitch = IndoorPitch;
        follow.indoors = indoors;
        if (target != null)
        {
            follow.SetTarget(target);
        }

        return follow;
    }
}
