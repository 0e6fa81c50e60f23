using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Preview;

/// <summary>
/// Looks into one furnished room of the gameplay scene from a fixed eye, roofs lifted, once the level has
/// started: the same shot every time, for comparing a room before and after a change
/// (`--scene interior-NAME --level N`).
/// </summary>
public sealed class InteriorPreview : ScriptComponent
{
    public Vector3 eye;
    public Vector3 target;

    /// <summary>A level stage to switch on first (the classroom is built in one), or empty.</summary>
    public string stage = string.Empty;

    private bool _looking;

    /// <summary>The rooms to look into: scene name (after "interior-"), eye, target and a stage to switch on.</summary>
    public static readonly (string Name, Vector3 Eye, Vector3 Target, string Stage)[] Shots =
    [
        ("supermarket", new(-92.5f, 4.6f, 29.2f), new(-83f, 0.6f, 37f), ""),
        ("petshop", new(29f, 3.8f, 21.2f), new(35.5f, 0.5f, 27f), ""),
        ("mall", new(60f, 6f, 21.4f), new(60f, 0.5f, 32f), "S9.1"),
        ("classroom", new(-33f, 4.6f, 24f), new(-28f, 0.6f, 34f), "S11.1"),
        ("house", new(-1f, 8.5f, 3.5f), new(-4.5f, 0f, -6f), ""),
    ];

    public static IReadOnlyList<SceneDefinition> Scenes { get; } = Shots
        .Select(s => new SceneDefinition("interior-" + s.Name, rt =>
        {
            GameplayScene.Build(rt);
            var p = new SceneObject("InteriorPreview").AddComponent<InteriorPreview>();
            p.eye = s.Eye;
            p.target = s.Target;
            p.stage = s.Stage;
        }))
        .ToArray();

    protected override void Start() => StartSequence(Run(), nameof(Run));

    private IEnumerator Run()
    {
        while (Gameplay_Script_Handler.gsh is not { objective_dailoug.ActiveInHierarchy: true })
        {
            yield return null;
        }

        var g = Gameplay_Script_Handler.gsh;
        g.Ok_dailoug_pressed();
        g.ControlsCard?.Close();
        if (stage.Length > 0)
        {
            foreach (var o in Runtime.Roots.ToArray().SelectMany(r => r.SelfAndDescendants()).Where(o => o.Name == stage).ToArray())
            {
                o.SetActive(true);
            }
        }

        var cam = new SceneObject("InteriorPreviewCamera", SceneObject).AddComponent<Camera>();
        cam.Depth = 40f;
        cam.FieldOfView = 62f;
        cam.Transform.Position = eye;
        cam.Transform.LookAt(target);
        _looking = true;
    }

    protected override void LateUpdate()
    {
        if (!_looking)
        {
            return;
        }

        foreach (var house in Runtime.FindAll<HouseCutaway>())
        {
            foreach (var r in house.roof)
            {
                r.Enabled = false;
            }
        }
    }
}
