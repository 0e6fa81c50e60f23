namespace Hearthside.Game.Level;

/// <summary>Development shortcut: the digit keys 0 and 9 to 5 load the scenes 0 to 5.</summary>
public sealed class ReloadLvl : ScriptComponent
{
    private static readonly (KeyCode Key, int Scene)[] Keys =
    {
        (KeyCode.Alpha0, 0), (KeyCode.Alpha9, 1), (KeyCode.Alpha8, 2), (KeyCode.Alpha7, 3), (KeyCode.Alpha6, 4), (KeyCode.Alpha5, 5),
    };

    protected override void Update()
    {
        foreach (var (key, scene) in Keys)
        {
            if (GameInput.GetKeyDown(key))
            {
                // A missing build index is logged by the loader and changes nothing.
                SceneLoader.LoadScene(scene);
                return;
            }
        }
    }
}
