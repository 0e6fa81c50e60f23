using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// The houses with cutaways in one scene, on the scene's world object: answers the follow cameras
/// whether a point is indoors and keeps where the walking camera's subject stands. It lives and dies
/// with its scene, so nothing of one run's houses is left for the next.
/// </summary>
public sealed class HouseCutaways : ScriptComponent, IIndoorGuide
{
    private readonly List<HouseCutaway> _houses = new();

    /// <summary>Where the active walking camera's subject stands, or null when none has reported yet.</summary>
    public Vector3? Focus { get; set; }

    public bool IsIndoors(Vector3 point)
    {
        foreach (var h in _houses)
        {
            if (h.Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    public void ReportFocus(Vector3 point) => Focus = point;

    internal void Add(HouseCutaway house)
    {
        if (!_houses.Contains(house))
        {
            _houses.Add(house);
        }
    }

    internal void Remove(HouseCutaway house) => _houses.Remove(house);
}
