#pragma warning disable CS8981 // the bicycle model finds its hub by this name
namespace Hearthside.Game.Packages;

/// <summary>
/// The bicycle's control hub on the object named "gameScenario": the game writes throttle, steering
/// and brake here; the bicycle model reads them and reports its stunts and crashes back.
/// </summary>
public sealed class controlHub : ScriptComponent
{
    public const string HubObjectName = "gameScenario";

    public float Vertical;
    public float Horizontal;
    public bool rearBrakeOn;
    public bool inStunt;
    public bool crashed;

    // The model's own fields; the game neither reads nor writes them.
    public float VerticalMassShift;
    public float HorizontalMassShift;
    public bool ESPMode = true;
    public bool restartBike;
    public bool fullRestartBike;
    public bool reverse;
    public float bikeSpeed;

    /// <summary>The hub on "gameScenario", if that object is loaded.</summary>
    public static controlHub? Find() => SceneObject.Find(HubObjectName)?.GetComponent<controlHub>();
}
