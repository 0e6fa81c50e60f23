using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Frontend.Audio;

namespace Hearthside.Game.Level;

/// <summary>
/// Chooses the gameplay theme as play goes: the busy loop in the countdown's last minute, the calm one
/// while a mini-game screen asks for thought, the indoor theme inside a house, the town theme outside.
/// A mood must hold for a moment before the music follows, so walking through a door does not flip it.
/// </summary>
public sealed class MusicDirector : ScriptComponent
{
    public const float HurrySeconds = 60f;
    public const float SettleSeconds = 1.2f;

    public TimeScript? countdown;
    public Func<bool>? miniGameOpen;
    public Func<bool>? indoors;

    private MusicMood _wanted = MusicMood.Town;
    private float _heldFor;

    public MusicMood Playing { get; private set; } = MusicMood.Town;

    public MusicMood MoodNow()
    {
        if (countdown is { Enabled: true, Stop: false } c && c.TimerVal <= HurrySeconds)
        {
            return MusicMood.Busy;
        }

        if (miniGameOpen?.Invoke() == true)
        {
            return MusicMood.Calm;
        }

        return indoors?.Invoke() == true ? MusicMood.Indoors : MusicMood.Town;
    }

    public static AudioClip ClipOf(MusicMood mood) => mood switch
    {
        MusicMood.Busy => GameSounds.BusyMusic(),
        MusicMood.Calm => GameSounds.CalmMusic(),
        MusicMood.Indoors => GameSounds.IndoorMusic(),
        _ => GameSounds.GameplayMusic(),
    };

    protected override void Update()
    {
        var sound = SoundManager_Script._instance;
        if (sound == null || Gameplay_Script_Handler.gsh is { level_complete_or_fail_event: true })
        {
            return;
        }

        var mood = MoodNow();
        if (mood != _wanted)
        {
            _wanted = mood;
            _heldFor = 0f;
            return;
        }

        _heldFor += GameTime.UnscaledDeltaTime;
        if (mood == Playing || _heldFor < SettleSeconds)
        {
            return;
        }

        Playing = mood;
        sound.switchMusic(ClipOf(mood));
    }
}
