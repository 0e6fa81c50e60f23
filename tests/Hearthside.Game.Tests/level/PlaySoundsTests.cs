/*
 * Checks the sounds that depend on the state of play: music by situation, footsteps by ground and
 * the engine by driving. Each test starts an empty scene, adds only the components it needs and
 * steps time by hand. Music and engine are read from their audio sources, whereas footsteps are
 * too short for that and are captured by a recording output put in place of the runtime's own.
 * Ground pieces come from a shared helper that gives them a name, a size and a colour, which is
 * what the surface lookup goes by.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Frontend.Audio;
using Hearthside.Game.Level;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Tests.Level;

/// <summary>The sounds that follow play: the theme for the moment, steps by surface, the engine by speed.</summary>
public sealed class PlaySoundsTests
{
    /// <summary>
    /// The rows fix the precedence: 45 s left gives Busy even with a mini game open indoors, an
    /// open mini game gives Calm even indoors, and being indoors decides only when neither applies.
    /// </summary>
    public static TheoryData<float, bool, bool, MusicMood> Moods => new()
    {
        { 200f, false, false, MusicMood.Town },
        { 200f, false, true, MusicMood.Indoors },
        { 200f, true, true, MusicMood.Calm },
        { 45f, true, true, MusicMood.Busy },
        { 45f, false, false, MusicMood.Busy },
    };

    [Theory]
    [MemberData(nameof(Moods))]
    public void TheMusicFollowsTheMomentOnceItHasHeldForAMoment(float timeLeft, bool miniGame, bool inside, MusicMood expected)
    {
        GameRun.Reset();
        var runner = HeadlessRunner.Start([new SceneDefinition("Play", _ => { })]);
        var sm = SoundManager_Script.CreateDefault();
        // Starts from a known clip, so the first check below can tell that nothing has changed
        // yet.
        sm.playMusic_Sound(sm.gpSound);
        var o = new SceneObject("Controller");
        var timer = o.AddComponent<TimeScript>();
        timer.TimerVal = timeLeft;
        var director = o.AddComponent<MusicDirector>();
        director.countdown = timer;
        director.miniGameOpen = () => miniGame;
        director.indoors = () => inside;

        // Half the settle time must leave the old theme playing; the second stretch passes the
        // full settle time with 2 s to spare for the change.
        runner.StepSeconds(MusicDirector.SettleSeconds * 0.5f);
        Assert.Same(sm.gpSound, sm.CurrentMusic);
        runner.StepSeconds(MusicDirector.SettleSeconds + 2f);

        Assert.Equal(expected, director.Playing);
        // Compared by identity, so ClipOf has to hand out the same clip object each time it is
        // asked for a mood.
        Assert.Same(MusicDirector.ClipOf(expected), sm.Source(0)!.Clip);
    }

    /// <summary>
    /// "Patch" says nothing about the surface, so its colour decides: #70B050 has green well above
    /// red and blue and is grass, while #A0A0A0 has all three equal and is hard.
    /// </summary>
    [Theory]
    [InlineData("MainStreet", "#7F8A99", GroundSurface.Hard)]
    [InlineData("PavementSouth", "#C9C3B8", GroundSurface.Hard)]
    [InlineData("ParkLawn", "#76BD5E", GroundSurface.Grass)]
    [InlineData("Ground", "#86C46B", GroundSurface.Grass)]
    [InlineData("Floor", "#C9A27A", GroundSurface.Hard)]
    [InlineData("Patch", "#70B050", GroundSurface.Grass)]
    [InlineData("Patch", "#A0A0A0", GroundSurface.Hard)]
    public void APieceSoundsByItsNameElseByItsColour(string name, string colour, GroundSurface expected) =>
        Assert.Equal(expected, GroundSurfaces.Classify(name, Color.FromHex(colour)));

    [Fact]
    public void AWalkerStepsOnTheTopmostFlatPieceUnderIt()
    {
        GameRun.Reset();
        HeadlessRunner.Start([new SceneDefinition("Play", _ => { })]);
        var world = new SceneObject("World");
        var ground = world.AddComponent<GroundSurfaces>();
        // The ground's top lies at y = 0 and the road's at 0.02, across x from 7 to 13. At (10, 0,
        // 5) both are underneath and the road wins by 2 cm, although its top is slightly above the
        // point asked about.
        Shapes(world, "Ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1f, 100), "#86C46B");
        Shapes(world, "Road", new Vector3(10, 0.01f, 0), new Vector3(6, 0.02f, 100), "#7F8A99");

        Assert.Equal(GroundSurface.Grass, ground.At(new Vector3(0, 0, 0)));
        Assert.Equal(GroundSurface.Hard, ground.At(new Vector3(10, 0, 5)));
    }

    [Fact]
    public void AWalkerStepsOncePerStrideWithTheSoundOfTheGroundAndNotInTheAir()
    {
        GameRun.Reset();
        var runner = HeadlessRunner.Start([new SceneDefinition("Play", _ => { })]);
        var output = new RecordingOutput();
        // Must be in place before the walking starts, since the played clips are read from it at
        // the end.
        runner.Runtime.Audio.Output = output;
        var world = new SceneObject("World");
        world.AddComponent<GroundSurfaces>();
        Shapes(world, "Road", new Vector3(0, 0.01f, 0), new Vector3(6, 0.02f, 100), "#7F8A99");
        var walker = new SceneObject("Walker", world);
        // Kinematic, so that only the positions set in the loop move the walker and gravity does
        // not.
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        walker.AddComponent<ThirdPersonController>();
        new SceneObject("Footsteps", walker).AddComponent<AudioSource>();
        var steps = walker.AddComponent<FootstepSounds>();
        steps.grass = EffectSounds.StepsOnGrass();
        steps.hard = EffectSounds.StepsOnPavement();
        runner.Step();

        // 3 m along the road, then 3 m more over the grass beside it.
        for (var i = 1; i <= 60; i++)
        {
            // The road ends at x = 3, so at x = 10 no piece lies beneath the walker; the grass
            // steps expected there are what bare ground yields.
            walker.Transform.Position = i <= 30 ? new Vector3(0, 0, i * 0.1f) : new Vector3(10, 0, 3 + ((i - 30) * 0.1f));
            runner.Step();
        }

        var names = output.Played.Select(c => c.Name).ToList();
        // Four to six steps over 3 m mean a stride of roughly 0.5 to 0.75 m; one sound per frame
        // would give about 30.
        Assert.InRange(names.Count(n => n.StartsWith("stepPavement", StringComparison.Ordinal)), 4, 6);
        Assert.InRange(names.Count(n => n.StartsWith("stepGrass", StringComparison.Ordinal)), 4, 6);
        // With two surfaces, four different names need two takes on each or three on one, so a
        // single repeated clip per surface fails.
        Assert.True(names.Distinct().Count() >= 4, "the takes alternate");
    }

    [Fact]
    public void TheEngineHumsOnlyWhileDrivenAndRisesWithSpeed()
    {
        GameRun.Reset();
        var runner = HeadlessRunner.Start([new SceneDefinition("Play", _ => { })]);
        var car = new SceneObject("Car");
        car.AddComponent<Rigidbody>();
        var controller = car.AddComponent<CarController>();
        var engine = car.AddComponent<CarEngineSound>();
        engine.car = controller;
        engine.source = new SceneObject("Engine", car).AddComponent<AudioSource>();
        engine.source.Clip = EffectSounds.EngineLoop();

        runner.Step();
        Assert.False(engine.source.IsPlaying);

        controller.playerControl = true;
        runner.Step();
        // Taken before any throttle, as the baseline that the pitch after 3 s of driving must
        // exceed by more than 0.2.
        var idle = engine.source.Pitch;
        Assert.True(engine.source.IsPlaying);

        runner.Axis("Vertical", 1f);
        runner.StepSeconds(3f);
        Assert.True(engine.source.Pitch > idle + 0.2f, $"pitch {engine.source.Pitch} against idle {idle}");

        runner.Axis("Vertical", null);
        // Giving up control must silence the engine in the very next step, whatever speed the car
        // still has.
        controller.playerControl = false;
        runner.Step();
        Assert.False(engine.source.IsPlaying);
    }

    /// <summary>
    /// Stands in for the audio device and keeps the clips in the order they were started; volume,
    /// pitch and stop requests are ignored.
    /// </summary>
    private sealed class RecordingOutput : IAudioOutput
    {
        public List<AudioClip> Played { get; } = new();

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            Played.Add(clip);
            // The running count doubles as the voice number, so voices are 1, 2, 3 and no two
            // share one.
            return Played.Count;
        }

        public void Stop(int voice)
        {
        }

        public void SetVolume(int voice, float volume)
        {
        }

        public void SetPitch(int voice, float pitch)
        {
        }

        /// <summary>
        /// Reports each voice as finished, so tests have to count starts in Played and cannot rely
        /// on a voice still sounding.
        /// </summary>
        public bool IsPlaying(int voice) => false;

        public void SetMasterVolume(float volume)
        {
        }
    }

    /// <summary>
    /// Makes a piece from a transform and a coloured renderer, with no collider, so surfaces must
    /// be found without physics. Local values equal world values here because the parents used
    /// stand at the origin.
    /// </summary>
    private static void Shapes(SceneObject parent, string name, Vector3 at, Vector3 size, string colour)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>().Material = new Material(Color.FromHex(colour));
    }
}
