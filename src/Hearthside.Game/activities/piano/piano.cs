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
        if (PlayNote(bbutton) is { } source)
        {
            audioSource = source;
            StartSequence(StopSoundBlack(), nameof(StopSoundBlack));
        }
    }

    public void Whitekeyspressed(SceneObject wbutton)
    {
        if (PlayNote(wbutton) is { } source)
        {
            audioSource1 = source;
            StartSequence(StopSoundWhite(), nameof(StopSoundWhite));
        }
    }

    public IEnumerator StopSoundBlack()
    {
        yield return Wait.Seconds(NoteLength);

        // Read when the wait ends: a newer key of the same colour is the one cut.
        Cut(audioSource);
    }

    public IEnumerator StopSoundWhite()
    {
        yield return Wait.Seconds(NoteLength);
        Cut(audioSource1);
    }

    /// <summary>Plays the key's note; null (with a log line) for a key that has none.</summary>
    private static AudioSource? PlayNote(SceneObject key)
    {
        var source = key.GetComponent<AudioSource>();
        if (source == null)
        {
            DebugLog.Log($"Piano key {key.Name} has no note");
            return null;
        }

        source.Play();
        return source;
    }

    private static void Cut(AudioSource? note)
    {
        if (note != null && note.IsPlaying)
        {
            note.Stop();
        }
    }
}
