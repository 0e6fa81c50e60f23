/*
 * Plays the scripted openings of levels. StartOpening takes the level's rules and invokes their
 * Opening delegate with this controller; the other public methods each start one named sequence
 * from a private step iterator. The steps switch scene objects on and off, wait, then hand over to
 * walking controls, the dog or a further objective. The cut-scene fields are filled from the level
 * root by loadNextLevel, and spawn points come from the selected level's root, so the level has to
 * be loaded first. Waits run on scaled time, so a pause holds an opening where it is.
 */
namespace Hearthside.Game.Core;

public sealed partial class Gameplay_Script_Handler
{
    /// <summary>Runs the opening of a level after its objective is confirmed; returns the sequence, or null for none.</summary>
    public TimedSequence? StartOpening(int level) => RulesOf(level)?.Opening?.Invoke(this);

    public TimedSequence delayedCutscene1() => StartSequence(DelayedCutscene1Steps(), nameof(delayedCutscene1));

    public TimedSequence DelyedSurprise() => StartSequence(DelyedSurpriseSteps(), nameof(DelyedSurprise));

    public TimedSequence delayedCutscene5() => StartSequence(DelayedCutscene5Steps(), nameof(delayedCutscene5));

    /// <summary>
    /// Shares its steps with Dog_training_With_CutScene: a wait of 0 passes through both shots
    /// without holding them, yet ends in the same state.
    /// </summary>
    public TimedSequence Dog_training() => StartSequence(DogTrainingSteps(0f), nameof(Dog_training));

    public TimedSequence Dog_training_With_CutScene() => StartSequence(DogTrainingSteps(4f), nameof(Dog_training_With_CutScene));

    public TimedSequence Birthday() => StartSequence(BirthdaySteps(), nameof(Birthday));

    /// <summary>
    /// The Cutscene8 field is read here, when the sequence is created, so it must already be set.
    /// The sound is wrapped in a delegate and looked up only when the step runs.
    /// </summary>
    public TimedSequence delayedCutscene8() =>
        StartSequence(StudySteps(Cutscene8, () => Sound?.girl_study_Sound(), 2f), nameof(delayedCutscene8));

    public TimedSequence delayedCutscene9() =>
        StartSequence(StudySteps(Cutscene9, () => Sound?.boy_study_Sound(), 3f), nameof(delayedCutscene9));

    public TimedSequence delayedCutscene7() => StartSequence(DelayedCutscene7Steps(), nameof(delayedCutscene7));

    public TimedSequence delayedCutscene2() => StartSequence(DelayedCutscene2Steps(), nameof(delayedCutscene2));

    public TimedSequence delay_kids_arrival() => StartSequence(KidsArrivalSteps(), nameof(delay_kids_arrival));

    /// <summary>
    /// Switches one child of a cut-scene. A missing cut-scene or a shot past its last child is
    /// ignored, so with a single child, shot 1 shows nothing while the sequence still waits its
    /// full time.
    /// </summary>
    private static void SetShot(SceneObject? cutscene, int shot, bool active)
    {
        if (cutscene != null && shot < cutscene.ChildCount)
        {
            cutscene.GetChild(shot).SetActive(active);
        }
    }

    /// <summary>The car park opening: Mum on foot beside the car, no cut-scene.</summary>
    internal void OpenLevel7()
    {
        // Also clears the joystick's stop flag, which the car controls set; without this Mum could
        // not be walked.
        loadThirdPersonControls();
        thirdPersonPlayerCam?.SetActive(true);
        thirdPersonPlayer_Mother?.SetActive(true);
        PlaceAt(thirdPersonPlayer_Mother, SpawnPoint(1));
        playerCar?.SetActive(true);
        PlaceAt(playerCar, SpawnPoint(0));
    }

    /// <summary>
    /// Control passes to the father after 0.3 + 3.5 = 3.8 seconds. The steps after the second wait
    /// have no yield between them, so the player camera is on before the cut-scene camera goes off.
    /// </summary>
    private IEnumerator DelayedCutscene1Steps()
    {
        yield return Wait.Seconds(0.3f);
        cameracutscene1?.SetActive(true);
        Sound?.level1_CutScene2_Sound();
        yield return Wait.Seconds(3.5f);
        thirdPersonPlayer_father?.SetActive(true);
        thirdPersonPlayerCam?.SetActive(true);
        PlaceAt(thirdPersonPlayer_father, SpawnPoint(1));
        PlaceAt(playerCar, SpawnPoint(0));
        playerCar?.SetActive(true);
        loadThirdPersonControls();
        cameracutscene1?.SetActive(false);
    }

    private IEnumerator DelyedSurpriseSteps()
    {
        yield return Wait.Seconds(0f);
        // The father appears at the car door rather than at a spawn point, using the door's
        // position at the moment this step runs.
        PlaceAt(thirdPersonPlayer_father, playerCarEnter);
        thirdPersonPlayer_father?.SetActive(true);
        loadThirdPersonControls();
        thirdPersonPlayerCam?.SetActive(true);
        vehicleCam?.SetActive(false);
    }

    private IEnumerator DelayedCutscene5Steps()
    {
        cutscene5?.SetActive(true);
        SetShot(cutscene5, 0, true);
        Sound?.myKeys_Sound();
        yield return Wait.Seconds(2f);
        SetShot(cutscene5, 0, false);
        loadThirdPersonControls();
        cutscene5?.SetActive(false);
        GiveDog();
    }

    /// <summary>
    /// The wait applies to each shot: with 4, shot 0 runs from 0 to 4 seconds, shot 1 from 4 to 8,
    /// and control comes at 8.
    /// </summary>
    private IEnumerator DogTrainingSteps(float wait)
    {
        training?.SetActive(true);
        SetShot(training, 0, true);
        Sound?.party_Sound();
        yield return Wait.Seconds(wait);
        SetShot(training, 0, false);
        SetShot(training, 1, true);
        yield return Wait.Seconds(wait);
        SetShot(training, 1, false);
        training?.SetActive(false);
        loadThirdPersonControls();
        GiveDog();
    }

    private IEnumerator BirthdaySteps()
    {
        birthday_cutscene?.SetActive(true);
        SetShot(birthday_cutscene, 0, true);
        Sound?.party_Sound();
        yield return Wait.Seconds(4f);
        SetShot(birthday_cutscene, 0, false);
        SetShot(birthday_cutscene, 1, true);
        yield return Wait.Seconds(4f);
        // The shot is cleared as well as its parent; left on, it would show together with shot 0
        // the next time the parent is switched on.
        SetShot(birthday_cutscene, 1, false);
        birthday_cutscene?.SetActive(false);
        loadThirdPersonControls();
        // Placed before the camera wakes: it takes its heading from her, and should start behind her.
        PlaceAt(thirdPersonPlayer_Mother, SpawnPoint(1));
        thirdPersonPlayer_Mother?.SetActive(true);
        thirdPersonPlayerCam?.SetActive(true);
    }

    /// <summary>
    /// The caller supplies the clip and how long the single shot is held; the handover to Mum at
    /// the character spawn is common to both users.
    /// </summary>
    private IEnumerator StudySteps(SceneObject? cutscene, Action playClip, float wait)
    {
        cutscene?.SetActive(true);
        SetShot(cutscene, 0, true);
        playClip();
        yield return Wait.Seconds(wait);
        SetShot(cutscene, 0, false);
        cutscene?.SetActive(false);
        loadThirdPersonControls();
        thirdPersonPlayerCam?.SetActive(true);
        thirdPersonPlayer_Mother?.SetActive(true);
        PlaceAt(thirdPersonPlayer_Mother, SpawnPoint(1));
    }

    private IEnumerator DelayedCutscene7Steps()
    {
        Cutscene7?.SetActive(true);
        SetShot(Cutscene7, 0, true);
        // Started once and not restarted at the change of shot, 2 seconds later.
        Sound?.bus_CutScene_Sound();
        yield return Wait.Seconds(2f);
        SetShot(Cutscene7, 0, false);
        SetShot(Cutscene7, 1, true);
        yield return Wait.Seconds(2f);
        SetShot(Cutscene7, 1, false);
        Cutscene7?.SetActive(false);
        loadThirdPersonControls();
        thirdPersonPlayer_Son?.SetActive(true);
        PlaceAt(thirdPersonPlayer_Son, SpawnPoint(1));
        thirdPersonPlayerCam?.SetActive(true);
    }

    private IEnumerator DelayedCutscene2Steps()
    {
        Cutscene2?.SetActive(true);
        SetShot(Cutscene2, 0, true);
        yield return Wait.Seconds(5f);
        SetShot(Cutscene2, 0, false);
        loadThirdPersonControls();
        Cutscene2?.SetActive(false);
        thirdPersonPlayer_Mother?.SetActive(true);
        thirdPersonPlayerCam?.SetActive(true);
        PlaceAt(thirdPersonPlayer_Mother, SpawnPoint(1));
    }

    private IEnumerator KidsArrivalSteps()
    {
        cutscene_kids_arrival?.SetActive(true);
        SetShot(cutscene_kids_arrival, 0, true);
        Sound?.bus_CutScene_Sound();
        yield return Wait.Seconds(4f);
        SetShot(cutscene_kids_arrival, 0, false);
        SetShot(cutscene_kids_arrival, 1, true);
        Sound?.level1_CutScene2_Sound();
        yield return Wait.Seconds(4f);
        SetShot(cutscene_kids_arrival, 1, false);
        cutscene_kids_arrival?.SetActive(false);
        // No character or control is switched on here; after 8 seconds the sequence only opens the
        // secondary objective.
        openSecondaryObjective(3);
    }

    /// <summary>
    /// Puts the dog and its camera in play at the character spawn, child 1 of the level root. It
    /// leaves the walking controls alone, so both callers load them first. Without that child the
    /// dog is still switched on but stays where it stood.
    /// </summary>
    private void GiveDog()
    {
        TP_Dog_control?.SetActive(true);
        Dog_cam?.SetActive(true);
        PlaceAt(TP_Dog_control, SpawnPoint(1));
    }
}
