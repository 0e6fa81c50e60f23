namespace Hearthside.Game.Packages;

/// <summary>What a follow camera asks of its scene about buildings: is a point indoors, and where its subject stands.</summary>
public interface IIndoorGuide
{
    bool IsIndoors(Vector3 point);

    /// <summary>Indoors, or over the walls or in the eaves of a building (a camera there looks through the roof); below the eaves outside the walls is clear.</summary>
    bool IsUnderRoof(Vector3 point);

    /// <summary>Outside a building's walls but near them (within 1.8 m), below its eaves (a camera there is clear of the roof).</summary>
    bool IsBelowEaves(Vector3 point) => false;

    /// <summary>Told each frame where the walking camera's subject is (the houses lift their roofs by it).</summary>
    void ReportFocus(Vector3 point);

    /// <summary>Told each frame where the walking camera's eye is: a house it stands in lifts its roof too.</summary>
    void ReportEye(Vector3 point)
    {
    }
}
