namespace Hearthside.Game.Level;

/// <summary>Plays this object's sound from a button (the horn, the doorbell).</summary>
public sealed class Playsound : ScriptComponent
{
    public void Clicky()
    {
        var source = GetComponent<AudioSource>();
        if (source != null)
        {
            source.Play();
        }
        else
        {
            DebugLog.Log("Playsound " + Name + ": no audio source");
        }
    }
}
