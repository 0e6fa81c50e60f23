namespace Hearthside.Game.Packages;

/// <summary>
/// The bicycle's control hub on the object "gameScenario": the riding buttons write the inputs,
/// the bicycle model reports its stunt and crash state here.
/// </summary>
public sealed class controlHub : ScriptComponent
{
    public float Vertical;
    public float Horizontal;
    public bool rearBrakeOn;
    public bool inStunt;
    public bool crashed;
    public float VerticalMassShift;
    public float HorizontalMassShift;
    public bool ESPMode;
    public bool restartBike;
    public bool fullRestartBike;
    public bool reverse;
    public float bikeSpeed;
}
