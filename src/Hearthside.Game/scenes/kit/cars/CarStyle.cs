namespace Hearthside.Game.Scenes.Kit.Cars;

/// <summary>The car bodies, in the vehicle screen's order.</summary>
public enum CarStyle
{
    Hatch,
    Runabout,
    Estate,
    Coupe,
    Camper,
}
