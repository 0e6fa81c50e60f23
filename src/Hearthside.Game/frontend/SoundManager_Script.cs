using Hearthside.Game.Core;
using Hearthside.Game.Frontend.Audio;

namespace Hearthside.Game.Frontend;

/// <summary>
/// The one player of music, clicks, result jingles and cut-scene sounds. Lives across scene loads.
/// Child sources: 0 music, 1 spare, 2 clicks, 3 level result, 4 checkpoint, 5 cut-scene voices and effects,
/// 6 the small sounds of play (doors, picking up, a finished step), which may overlap.
/// </summary>
public sealed class SoundManager_Script : ScriptComponent
{
    public const int MusicSource = 0;
    public const int ClickSource = 2;
    public const int ResultSource = 3;
    public const int CheckpointSource = 4;
    public const int VoiceSource = 5;
    public const int EffectsSource = 6;
    public const int SourceCount = 7;

    // A theme change fades the old one out and the new one in over this long.
    private const float MusicFadeSeconds = 0.6f;

    /// <summary>
    /// Null before the first Awake, after the live manager is destroyed and after ResetForRun, so
    /// callers need a null check.
    /// </summary>
    public static SoundManager_Script? _instance;

    public Slider? volumeSilder;
    public Slider? musicSilder;

    public AudioClip? mmSound;
    public AudioClip? gpSound;
    public AudioClip? buttonClick;
    public AudioClip? levelFail;
    public AudioClip? levelComplete;
    public AudioClip? checkPoint;
    public AudioClip? catSound;
    public AudioClip? busSound;
    public AudioClip? cutScene2;
    public AudioClip? WhereMyKeys;
    public AudioClip? party;
    public AudioClip? girlStudy;
    public AudioClip? boyStudy;
    public AudioClip? doorSound;
    public AudioClip? pickUpSound;
    public AudioClip? dropSound;
    public AudioClip? stepDoneSound;

    private float _musicVolume = 1f;
    private float _musicFade = 1f;
    private AudioClip? _nextMusic;

    /// <summary>Builds a complete sound manager object: six child sources, the listener and the game's own clips.</summary>
    public static SoundManager_Script CreateDefault(string name = "SoundManager")
    {
        var root = new SceneObject(name, null, active: false);
        root.AddComponent<AudioListener>();
        string[] roles = ["Music", "Spare", "Clicks", "Result", "Checkpoint", "Voices", "Effects"];
        for (var i = 0; i < SourceCount; i++)
        {
            var source = new SceneObject(roles[i], root).AddComponent<AudioSource>();
            source.Loop = i == MusicSource;
        }

        var sm = root.AddComponent<SoundManager_Script>();
        sm.mmSound = GameSounds.MenuMusic();
        sm.gpSound = GameSounds.GameplayMusic();
        sm.buttonClick = GameSounds.ButtonClick();
        sm.levelFail = GameSounds.LevelFail();
        sm.levelComplete = GameSounds.LevelComplete();
        sm.checkPoint = GameSounds.CheckPoint();
        sm.catSound = GameSounds.Cat();
        sm.busSound = GameSounds.Bus();
        sm.cutScene2 = GameSounds.CutScene2();
        sm.WhereMyKeys = GameSounds.WhereMyKeys();
        sm.party = GameSounds.Party();
        sm.girlStudy = GameSounds.GirlStudy();
        sm.boyStudy = GameSounds.BoyStudy();
        sm.doorSound = EffectSounds.Door();
        sm.pickUpSound = EffectSounds.PickUp();
        sm.dropSound = EffectSounds.Drop();
        sm.stepDoneSound = EffectSounds.StepDone();
        ThemeLibrary.Prepare([GameSounds.IndoorMusic, GameSounds.CalmMusic, GameSounds.BusyMusic]);
        root.SetActive(true);
        return sm;
    }

    /// <summary>Forgets the live instance (part of <see cref="Core.GameRun.Reset"/>).</summary>
    internal static void ResetForRun() => _instance = null;

    protected override void Awake()
    {
        // The static field can still hold a destroyed manager, which must not block a new one from
        // taking over.
        if (_instance == null || _instance.IsDestroyed)
        {
            _instance = this;
        }
        else if (_instance != this)
        {
            // A second sound manager placed in a later scene removes itself.
            Destroy(SceneObject);
            return;
        }

        Runtime.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        // A duplicate removed by Awake also ends here; the test stops it from clearing the
        // reference to the manager still in use.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>The audio source of a role, or null when the object lacks that child.</summary>
    public AudioSource? Source(int index) =>
        index >= 0 && index < SceneObject.ChildCount ? SceneObject.GetChild(index).GetComponent<AudioSource>() : null;

    public AudioListener? Listener => SceneObject.GetComponent<AudioListener>();

    public void playMusic_Sound(AudioClip? temp)
    {
        _nextMusic = null;
        _musicFade = 1f;
        ApplyMusicVolume();
        Play(MusicSource, temp);
    }

    /// <summary>
    /// Leaves the clip on the source, so gp_Sound_Resume can play the same music without being
    /// given it again.
    /// </summary>
    public void gp_Sound_Stop() => Source(MusicSource)?.Stop();

    public void gp_Sound_Resume() => Source(MusicSource)?.Play();

    public void buttonClickSound() => Play(ClickSource, buttonClick);

    public void levelFail_Or_CompleteSound(AudioClip? temp) => Play(ResultSource, temp);

    public void Stop_levelFail_Or_CompleteSound() => Source(ResultSource)?.Stop();

    public void CheckPointSound() => Play(CheckpointSource, checkPoint);

    /// <summary>
    /// The cut-scene methods below share this source too, so starting one sound replaces the clip
    /// of another.
    /// </summary>
    public void cat_game_Sound() => Play(VoiceSource, catSound);

    public void bus_CutScene_Sound() => Play(VoiceSource, busSound);

    public void level1_CutScene2_Sound() => Play(VoiceSource, cutScene2);

    public void myKeys_Sound() => Play(VoiceSource, WhereMyKeys);

    public void party_Sound() => Play(VoiceSource, party);

    public void girl_study_Sound() => Play(VoiceSource, girlStudy);

    public void boy_study_Sound() => Play(VoiceSource, boyStudy);

    public void door_Sound() => Source(EffectsSource)?.PlayOneShot(doorSound);

    public void pickUp_Sound() => Source(EffectsSource)?.PlayOneShot(pickUpSound);

    public void drop_Sound() => Source(EffectsSource)?.PlayOneShot(dropSound);

    public void stepDone_Sound() => Source(EffectsSource)?.PlayOneShot(stepDoneSound);

    /// <summary>The clip on the music source (playing or stopped by a pause).</summary>
    public AudioClip? CurrentMusic => _nextMusic ?? Source(MusicSource)?.Clip;

    /// <summary>
    /// Moves the playing music to another theme: the old one fades out, the new one starts from its
    /// beginning and fades in. Stopped music (a pause, a result) only takes the new clip for its resume.
    /// </summary>
    public void switchMusic(AudioClip? clip)
    {
        var music = Source(MusicSource);
        if (music == null || clip == null || clip == CurrentMusic)
        {
            return;
        }

        if (clip == music.Clip)
        {
            // Back to the theme still fading out: it fades in again instead of restarting.
            _nextMusic = null;
            return;
        }

        if (!music.IsPlaying)
        {
            _nextMusic = null;
            music.Clip = clip;
            return;
        }

        _nextMusic = clip;
    }

    public void changeVolume()
    {
        if (volumeSilder == null)
        {
            DebugLog.Log("SoundManager: no master-volume slider to read");
            return;
        }

        // A slider value of 1.4 becomes 1, -0.2 becomes 0 and NaN becomes 1, so the same bounded
        // value is applied and saved.
        var v = Volume01(volumeSilder.Value);
        AudioListener.Volume = v;
        PrefStore.SetFloat(SaveKeys.SavedVolume, v);
    }

    public void changeMusic_Vol()
    {
        if (musicSilder == null)
        {
            DebugLog.Log("SoundManager: no music-volume slider to read");
            return;
        }

        var v = Volume01(musicSilder.Value);
        SetMusicVolume(v);
        PrefStore.SetFloat(SaveKeys.SavedMusicVolume, v);
    }

    /// <summary>
    /// For a value that does not come from the slider; it does not write to the store itself.
    /// </summary>
    public void set_AudioListinerVolume(float temp)
    {
        var v = Volume01(temp);
        AudioListener.Volume = v;
        if (volumeSilder != null)
        {
            volumeSilder.Value = v;
        }
    }

    public void set_AudioListinerMusic(float temp)
    {
        var v = Volume01(temp);
        SetMusicVolume(v);
        if (musicSilder != null)
        {
            musicSilder.Value = v;
        }
    }

    protected override void Update()
    {
        var step = GameTime.UnscaledDeltaTime / MusicFadeSeconds;
        if (_nextMusic != null)
        {
            _musicFade = Math.Max(0f, _musicFade - step);
            if (_musicFade <= 0f)
            {
                var next = _nextMusic;
                _nextMusic = null;
                if (Source(MusicSource) is { IsPlaying: true })
                {
                    Play(MusicSource, next);
                }
                else if (Source(MusicSource) is { } stopped)
                {
                    stopped.Clip = next;
                }
            }
        }
        else if (_musicFade < 1f)
        {
            _musicFade = Math.Min(1f, _musicFade + step);
        }
        else
        {
            return;
        }

        ApplyMusicVolume();
    }

    private void SetMusicVolume(float v)
    {
        _musicVolume = v;
        ApplyMusicVolume();
    }

    private void ApplyMusicVolume()
    {
        if (Source(MusicSource) is { } music)
        {
            music.Volume = _musicVolume * _musicFade;
        }
    }

    // A damaged store could hold NaN or a value out of range; volumes are 0..1.
    private static float Volume01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;

    private void Play(int index, AudioClip? clip)
    {
        var source = Source(index);
        if (source == null)
        {
            return;
        }

        // A null clip is assigned as well, so the previous sound does not stay on the source.
        source.Clip = clip;
        source.Play();
    }
}
