namespace Hearthside.Game.Core;

/// <summary>
/// What the gameplay controller and the household zones need to know of one level: its number and
/// countdown, where it spawns the car and the player, the opening after the objective's OK, the steps of
/// its task chain and its few flags. Each level states them once, beside its scene builder
/// (<c>scenes/levels/LevelN.cs</c>); the scene hands the table to the controller.
/// </summary>
public record LevelRules
{
    public required int Number { get; init; }

    /// <summary>The countdown's start value in seconds.</summary>
    public required float CountdownSeconds { get; init; }

    /// <summary>Child 0 of the level root: where the car stands.</summary>
    public LevelSpawn VehicleSpawn { get; init; }

    /// <summary>Child 1 of the level root: where the player appears.</summary>
    public LevelSpawn CharacterSpawn { get; init; }

    /// <summary>Run when the objective is confirmed; returns the opening's sequence (null when it has none).</summary>
    public Func<Gameplay_Script_Handler, TimedSequence?>? Opening { get; init; }

    /// <summary>
    /// The task chain: when a task zone is done after k steps, step k runs and the count goes up (a count past
    /// the last step only goes up). Null: the level's task zones do not drive a chain.
    /// </summary>
    public IReadOnlyList<Action<Gameplay_Script_Handler>>? TaskSteps { get; init; }

    /// <summary>Who gets in first at the car-door zone, with both car cameras and the driving HUD; null: nobody.</summary>
    public FamilyMember? BoardsCar { get; init; }

    /// <summary>Who is put away when the player takes the wheel.</summary>
    public FamilyMember Driver { get; init; } = FamilyMember.Mother;

    /// <summary>The high car camera instead of the chase camera once driving.</summary>
    public bool DrivesWithHighCamera { get; init; }

    /// <summary>Mum's hand-over switches on the next footprint trail.</summary>
    public bool MumShowsNextTrail { get; init; }

    /// <summary>After Mum's hand-over the cooking trail and item come on.</summary>
    public bool MumStartsCooking { get; init; }

    /// <summary>The hose aims at the second water point.</summary>
    public bool AimsHoseAtSecondWater { get; init; }

    /// <summary>The guide arrow goes off on reaching the end zone.</summary>
    public bool HidesArrowAtEnd { get; init; }

    /// <summary>The first completion asks for a rating before the complete dialog.</summary>
    public bool AsksForRating { get; init; }

    /// <summary>The hose waters the flowers (<c>ValueOfSlider</c>): a hit drains the bar, and empty completes the level.</summary>
    public bool Sprays { get; init; }

    /// <summary>The hose waters the new plant (<c>PlantingScenario</c>): a hit drains the bar, and empty completes the level.</summary>
    public bool Plants { get; init; }

    /// <summary>The vacuum's empty bar ends its task (<c>ValueOfVaccumSlider</c>): fade, props away, next objective.</summary>
    public bool Vacuums { get; init; }

    /// <summary>The fire hose's empty bar winds the spraying down and completes the level (<c>FireHoseRaycast_Detector</c>).</summary>
    public bool WindsFireDown { get; init; }

    /// <summary>The vehicle screen shows the city behind the car (else the mountains).</summary>
    public bool InCity { get; init; }

    /// <summary>The times that earn three and two stars; unset, shares of the countdown stand in.</summary>
    public ParTimes Par { get; init; }

    /// <summary>The first start of this level opens the controls card once (the first level teaches the controls).</summary>
    public bool ShowsControlsCard { get; init; }
}
