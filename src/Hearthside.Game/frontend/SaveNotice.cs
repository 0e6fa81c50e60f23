namespace Hearthside.Game.Frontend;

/// <summary>
/// Tells the player on the main menu when progress is not being saved (another copy of the game owns
/// the save, there is no home folder, or the folder cannot be written), which the log alone would not.
/// </summary>
public sealed class SaveNotice : ScriptComponent
{
    public SceneObject? plate;
    public Text? label;

    /// <summary>The text of each state that saves nothing; none for a store that saves.</summary>
    public static string? TextKey(SaveState state) => state switch
    {
        SaveState.OtherCopy => "save.notice.otherCopy",
        SaveState.NoFolder => "save.notice.noFolder",
        SaveState.Failing => "save.notice.failing",
        _ => null,
    };

    protected override void OnEnable()
    {
        var key = TextKey(PrefStore.Current.State);
        plate?.SetActive(key != null);
        if (key != null)
        {
            label?.Localize(key);
        }
    }
}
