namespace Hearthside.Game.Level;

/// <summary>Counts the gates of a course passed.</summary>
public sealed class checkPointManger : ScriptComponent
{
    public int currentCheckpoint;

    public void NextCheckpoint()
    {
        currentCheckpoint++;
        DebugLog.Log("Function called from the script Check Point Manager");
    }
}
