#pragma warning disable CS8981 // the keyboard screen binds its keys to this name
namespace Hearthside.Game.Activities;

/// <summary>The piano's keyboard screen: each key plays its own note and the note is cut 0.04 s later.</summary>
public sealed class piano : ScriptComponent
{
    public const float NoteLength = 0.04f;

    public AudioSource? audioSource;
    public AudioSource? audioSource1;

    public void blackkeyspressed(SceneObject bbutton)
    {
        var source = bbutton.GetComponent<AudioSource>();
        if (source == null)
        {
            DebugLog.Log($"Piano key {bbutton.Name} has no note");
            return;
        }

        source.Play();
        audioSource = source;
        StartSequence(StopSoundBlack(), nameof(StopSoundBlack));
    }

    public void Whitekeyspressed(SceneObject wbutton)
    {
        var source = wbutton.GetComponent<AudioSource>();
        if (source == null)
        {
            DebugLog.Log($"Piano key {wbutton.Name} has no note");
            return;
        }

        source.Play();
        audioSource1 = source;
        StartSequence(StopSoundWhite(), nameof(StopSoundWhite));
    }

    public IEnumerator StopSoundBlack()
    {
        yield return Wait.Seconds(NoteLength);

        // Read when the wait ends: a newer key of the same colour is the one cut.
        if (audioSource != null && audioSource.IsPlaying)
        {
            audioSource.Stop();
        }
    }

    public IEnumerator StopSoundWhite()
    {
        yield return Wait.Seconds(NoteLength);
        if (audioSource1 != null && audioSource1.IsPlaying)
        {
            audioSource1.Stop();
        }
    }
}
