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

    /// <summary>How far past the walls a roof reaches (0.3 m of eaves) with the camera's own 0.2 m of room.</summary>
    public const float RoofReach = 0.5f;

    public bool IsIndoors(Vector3 point) => AnyContains(point, 0f);

    /// <summary>How near the walls counts as beside a house (metres): nearer, there is no room for a view from behind outside it.</summary>
    public const float BesideWalls = 1.8f;

    /// <summary>How far below the eaves a camera outside the walls keeps: the roof's edge is 0.1 m thick, and the camera keeps 0.2 m of room.</summary>
    public const float BelowEaves = 0.3f;

    public bool IsUnderRoof(Vector3 point)
    {
        foreach (var h in _houses)
        {
            if (h.UnderRoof(point))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsBelowEaves(Vector3 point)
    {
        foreach (var h in _houses)
        {
            if (h.BelowEaves(point, BesideWalls))
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyContains(Vector3 point, float margin)
    {
        foreach (var h in _houses)
        {
            if (h.Contains(point, margin))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where the active walking camera's eye is, or null when none has reported yet.</summary>
    public Vector3? Eye { get; set; }

    public void ReportFocus(Vector3 point) => Focus = point;

    public void ReportEye(Vector3 point) => Eye = point;

    internal void Add(HouseCutaway house)
    {
        if (!_houses.Contains(house))
        {
            _houses.Add(house);
        }
    }

    internal void Remove(HouseCutaway house) => _houses.Remove(house);
}
