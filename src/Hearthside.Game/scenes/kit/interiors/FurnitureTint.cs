namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// Recolours the family house's soft furniture (built once with the town) in one level's colours while that
/// level's dressing is on, and gives the old colours back when it goes, so each level's house looks its own
/// without a second sofa, and nothing the levels find by name or bump into changes.
/// </summary>
public sealed class FurnitureTint : ScriptComponent
{
    /// <summary>Paths under the house's object ("Sofa/Seat") and the colour each takes.</summary>
    public List<(string Path, Color Colour)> parts = new();

    public string house = "Home";

    private readonly List<(Material Material, Color Was)> _changed = new();

    protected override void OnEnable()
    {
        if (SceneObject.Find(house) is not { } home)
        {
            return;
        }

        foreach (var (path, colour) in parts)
        {
            if (home.Transform.Find(path)?.SceneObject.GetComponent<MeshRenderer>() is not { Material: { } m } || m.Color == colour)
            {
                continue;
            }

            _changed.Add((m, m.Color));
            m.Color = colour;
        }
    }

    protected override void OnDisable()
    {
        // Backwards, so a material shared by two parts ends with the colour it first had.
        for (var i = _changed.Count - 1; i >= 0; i--)
        {
            _changed[i].Material.Color = _changed[i].Was;
        }

        _changed.Clear();
    }
}
