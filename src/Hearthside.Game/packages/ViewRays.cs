namespace Hearthside.Game.Packages;

/// <summary>
/// Directions from a camera's eye through an even grid of points across its view: what share of the
/// view a near shape covers is the share of these rays that meet it.
/// </summary>
public static class ViewRays
{
    /// <summary>Points a side of the grid.</summary>
    public const int Side = 5;

    /// <summary>Fills <paramref name="into"/> (cleared first) with the unit directions through the grid's cell middles.</summary>
    public static void Fill(Camera camera, List<Vector3> into)
    {
        into.Clear();
        var w = Math.Max(1, Screen.Width);
        var h = Math.Max(1, Screen.Height);
        for (var row = 0; row < Side; row++)
        {
            for (var col = 0; col < Side; col++)
            {
                var ray = camera.ScreenPointToRay(new Vector2((col + 0.5f) * w / Side, (row + 0.5f) * h / Side));
                into.Add(Vector3.Normalize(ray.Direction));
            }
        }
    }
}
