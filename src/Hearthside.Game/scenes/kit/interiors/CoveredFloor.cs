namespace Hearthside.Game.Scenes.Kit.Interiors;

/// <summary>
/// Leaves out a building's plain floor while a laid floor lies over it (this component's object on), and
/// brings it back when it goes: drawing both would paint every floor pixel twice for nothing, which on
/// software GL costs frames.
/// </summary>
public sealed class CoveredFloor : ScriptComponent
{
    /// <summary>The building's object and the path to its floor under it.</summary>
    public string building = "Home";
    public string floor = "FamilyHouse/Floor";

    private MeshRenderer? _hidden;

    protected override void OnEnable()
    {
        if (SceneObject.Find(building)?.Transform.Find(floor)?.SceneObject.GetComponent<MeshRenderer>() is { Enabled: true } r)
        {
            r.Enabled = false;
            _hidden = r;
        }
    }

    protected override void OnDisable()
    {
        if (_hidden != null)
        {
            _hidden.Enabled = true;
            _hidden = null;
        }
    }
}
