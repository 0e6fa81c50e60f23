/*
 * Exercises the sound manager on a headless runner: volume sliders, theme changes, pausing,
 * cut-scene sounds and its single-instance rule. Source 0 plays the music and follows the music
 * volume, while the master volume sits on AudioListener. Volumes travel both ways, from a slider's
 * change event to the source and the store, and from a restore call back to the slider. The store,
 * the listener and the manager instance are static, so the constructor resets the run and opens a
 * fresh folder before each test.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Frontend;

public sealed class SoundManagerTests : IDisposable
{
    private readonly TempFolder _prefs = new();

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each one starts with an
    /// empty store in its own folder.
    /// </summary>
    public SoundManagerTests()
    {
        GameRun.Reset();
        PrefStore.Open(_prefs.Path);
    }

    public void Dispose() => _prefs.Dispose();

    [Fact]
    public void VolumeSlidersSetTheVolumesAndWriteTheirKeys()
    {
        var runner = HeadlessRunner.Start([new SceneDefinition("Menu", _ => { })]);
        var sm = SoundManager_Script.CreateDefault();
        sm.volumeSilder = Slider("Master", sm, nameof(SoundManager_Script.changeVolume));
        sm.musicSilder = Slider("Music", sm, nameof(SoundManager_Script.changeMusic_Vol));

        // Setting Value raises the change event, which calls changeMusic_Vol. Only source 0 may go
        // silent; source 2 and the listener stay at 1.
        sm.musicSilder.Value = 0f;
        Assert.Equal(0f, sm.Source(0)!.Volume);
        Assert.Equal(1f, sm.Source(2)!.Volume);
        Assert.Equal(1f, AudioListener.Volume);
        // The fallback of 1 differs from the expected 0, so a key that was never written would
        // fail here.
        Assert.Equal(0f, PrefStore.GetFloat(SaveKeys.SavedMusicVolume, 1f));

        sm.volumeSilder.Value = 0.25f;
        Assert.Equal(0.25f, AudioListener.Volume);
        Assert.Equal(0.25f, PrefStore.GetFloat(SaveKeys.SavedVolume, 1f));

        // The menu's restore moves the sliders, whose change events write the same values back.
        sm.set_AudioListinerVolume(0.6f);
        sm.set_AudioListinerMusic(0.4f);
        Assert.Equal(0.6f, sm.volumeSilder.Value);
        Assert.Equal(0.6f, PrefStore.GetFloat(SaveKeys.SavedVolume, 1f));
        Assert.Equal(0.4f, sm.Source(0)!.Volume);
        Assert.Equal(0.4f, PrefStore.GetFloat(SaveKeys.SavedMusicVolume, 1f));
        runner.Step();
    }

    [Fact]
    public void ASwitchOfThemeFadesTheOldOneOutAndTheNewOneInUpToTheMusicVolume()
    {
        var runner = HeadlessRunner.Start([new SceneDefinition("Play", _ => { })]);
        var sm = SoundManager_Script.CreateDefault();
        // Sets the ceiling for the fade: the new theme must end at 0.5, not at full volume.
        sm.set_AudioListinerMusic(0.5f);
        sm.playMusic_Sound(sm.gpSound);
        runner.Step();
        var indoor = Hearthside.Game.Frontend.Audio.GameSounds.IndoorMusic();

        sm.switchMusic(indoor);
        var volumes = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            runner.Step();
            // One sample per step keeps the whole curve, so the dip between the themes and any
            // overshoot can be checked afterwards.
            volumes.Add(sm.Source(0)!.Volume);
        }

        Assert.Same(indoor, sm.Source(0)!.Clip);
        Assert.True(sm.Source(0)!.IsPlaying);
        Assert.True(volumes.Min() < 0.05f, "the old theme fades out before the new one starts");
        // The last sample shows that the fade has finished within the 120 steps and reached the
        // music volume again.
        Assert.Equal(0.5f, volumes[^1], 3);
        Assert.All(volumes, v => Assert.InRange(v, 0f, 0.5f));
    }

    [Fact]
    public void AThemeChosenWhilePausedWaitsForTheResume()
    {
        var runner = HeadlessRunner.Start([new SceneDefinition("Play", _ => { })]);
        var sm = SoundManager_Script.CreateDefault();
        sm.playMusic_Sound(sm.gpSound);
        // Stops the music before the switch, so that the new theme is only remembered and not
        // started.
        sm.gp_Sound_Stop();
        var busy = Hearthside.Game.Frontend.Audio.GameSounds.BusyMusic();

        sm.switchMusic(busy);
        runner.Step();
        Assert.False(sm.Source(0)!.IsPlaying);
        sm.gp_Sound_Resume();

        // The resume must play the theme chosen during the pause, not the gpSound that was
        // stopped.
        Assert.Same(busy, sm.Source(0)!.Clip);
        Assert.True(sm.Source(0)!.IsPlaying);
    }

    [Fact]
    public void VolumesFromADamagedStoreStayInRangeAndMissingSlidersAreSkipped()
    {
        HeadlessRunner.Start([new SceneDefinition("Menu", _ => { })]);
        var sm = SoundManager_Script.CreateDefault();
        // Not a number becomes the full volume of 1, and 7 is cut down to 1. No sliders are
        // assigned in this test, so both setters must also cope without them.
        sm.set_AudioListinerVolume(float.NaN);
        sm.set_AudioListinerMusic(7f);
        // Reads the master slider, which is missing here: it leaves the volume alone and writes
        // the log line checked below.
        sm.changeVolume();

        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(1f, sm.Source(0)!.Volume);
        Assert.Contains("SoundManager: no master-volume slider to read", DebugLog.Lines);
    }

    [Fact]
    public void ASecondSoundManagerRemovesItselfAndTheFirstKeepsItsMusic()
    {
        // The Menu builder creates a manager every time its scene loads, so going to Other and
        // back makes the second one.
        var scenes = new List<SceneDefinition>
        {
            new("Menu", _ => SoundManager_Script.CreateDefault()),
            new("Other", _ => { }),
        };
        var runner = HeadlessRunner.Start(scenes);
        var first = SoundManager_Script._instance!;
        first.playMusic_Sound(first.mmSound);
        runner.Runtime.LoadSceneNow(1);
        runner.Runtime.LoadSceneNow(0);
        runner.Step();

        Assert.Same(first, SoundManager_Script._instance);
        // Inactive objects are counted too, so a duplicate that was only switched off would still
        // fail.
        Assert.Single(runner.Runtime.FindAll<SoundManager_Script>(includeInactive: true));
        Assert.True(first.Source(0)!.IsPlaying);
        Assert.Same(first.mmSound, first.Source(0)!.Clip);
    }

    [Fact]
    public void TheSecondCutSceneSoundCutsOffTheFirstAndResumeRestartsTheMusic()
    {
        var runner = HeadlessRunner.Start([new SceneDefinition("Menu", _ => { })]);
        var sm = SoundManager_Script.CreateDefault();
        // Both cut-scene sounds use source 5, so the later clip replaces the earlier one instead
        // of playing over it.
        sm.party_Sound();
        sm.boy_study_Sound();
        Assert.Same(sm.boyStudy, sm.Source(5)!.Clip);

        sm.playMusic_Sound(sm.gpSound);
        sm.gp_Sound_Stop();
        Assert.False(sm.Source(0)!.IsPlaying);
        sm.gp_Sound_Resume();
        Assert.True(sm.Source(0)!.IsPlaying);
        Assert.Same(sm.gpSound, sm.Source(0)!.Clip);
        runner.Step();
    }

    /// <summary>
    /// The value is set to 1 before the event is bound, so building the slider writes nothing to
    /// the store. The operation is bound by its method name, which is why callers pass nameof.
    /// </summary>
    private static Slider Slider(string name, SoundManager_Script sm, string operation)
    {
        var s = new SceneObject(name).AddComponent<Slider>();
        s.SetValueWithoutNotify(1f);
        s.OnValueChanged.Bind(sm, operation);
        return s;
    }
}
