/*
 * Checks that a reset of the run puts static game state back, and that camera and house state
 * belongs to a scene's own runtime. The first test takes each entry of Spoilers, spoils the value,
 * resets and asks whether it is fresh again. The other two start headless runners with small
 * scenes: one switches between runtimes to see which cameras are live, the other moves a walker
 * into a house and watches its roof.
 */
using Hearthside.Game.TestSupport;
using Hearthside.Game.Activities;
using Hearthside.Game.Ads;
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Settings;

namespace Hearthside.Game.Tests.Core;

/// <summary>The one reset of the process-wide state, and the scene-scoped state that needs none.</summary>
public sealed class GameRunTests
{
    /// <summary>Each run-wide value, spoilt as a run leaves it, and whether it is back as a new process has it.</summary>
    public static TheoryData<string> Values => new(Spoilers.Keys);

    /// <summary>
    /// Each key is a test case, so a new entry is covered without further code. The pairs are
    /// delegates, so nothing is spoilt while the table is built. The check for random draws a
    /// number and so moves the sequence on: it holds only for the first draw after a reset, which
    /// must equal the first draw of a new Random with the default seed.
    /// </summary>
    private static readonly Dictionary<string, (Action Spoil, Func<bool> IsFresh)> Spoilers = new()
    {
        ["HouseNo"] = (() => GameConstants.HouseNo = 4, () => GameConstants.HouseNo == 0),
        ["controller"] = (() => new SceneObject("C").AddComponent<Gameplay_Script_Handler>(), () => Gameplay_Script_Handler.gsh == null && Gameplay_Script_Handler.index == 1),
        ["sound manager"] = (() => SoundManager_Script.CreateDefault(), () => SoundManager_Script._instance == null),
        ["menu"] = (() => Menus_Script_Handler.msh = new SceneObject("M").AddComponent<Menus_Script_Handler>(), () => Menus_Script_Handler.msh == null),
        ["splash"] = (() => Splansh2024.isNoFirst = true, () => !Splansh2024.isNoFirst),
        ["promotions"] = (() => CustomCrossPromo.packages.Add("a.b"), () => CustomCrossPromo.packages.Count == 0),
        ["ad kind"] = (() => ShowAD.ADtpeyNum = 3, () => ShowAD.ADtpeyNum == 0),
        ["settings"] = (() => GameSettings.Current = new GameSettings { PromotionServer = "http://x.example" }, () => GameSettings.Current.PromotionServer.Length == 0),
        ["quality"] = (() => QualitySettings.SetQualityLevel(0), () => QualitySettings.Level == QualitySettings.DefaultLevel),
        ["fog"] = (() => RenderSettings.FogEnd = 5f, () => RenderSettings.FogEnd > 5f),
        ["host"] = (() => HostBridge.Activity = new RecordingHost(), () => HostBridge.Activity == null),
        ["log"] = (() => DebugLog.Log("left over"), () => !DebugLog.Contains("left over")),
        ["language"] = (() => Hearthside.Game.Localization.TextCatalog.SetLanguage(Hearthside.Game.Localization.Language.SimplifiedChinese), () => Hearthside.Game.Localization.TextCatalog.Current == Hearthside.Game.Localization.Language.English),
        ["development run"] = (() => Hearthside.Game.Scenes.DevelopmentRun.Enabled = true, () => !Hearthside.Game.Scenes.DevelopmentRun.Enabled),
        ["reading screens"] = (() => new SceneObject("Card").AddComponent<Hearthside.Game.Level.CountdownHold>(), () => !Hearthside.Game.Level.CountdownHold.AnyShown),
        ["random"] = (() => GameRandom.Reseed(5), () => GameRandom.Range(0, int.MaxValue) == new Random(GameRandom.DefaultSeed).Next(0, int.MaxValue)),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_new_run_starts_as_a_new_process_would(string value)
    {
        GameRun.Reset();
        // Several spoilers create scene objects, so a runtime with an empty scene is started
        // before they run.
        HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        var (spoil, isFresh) = Spoilers[value];
        spoil();
        // Shows that the spoiler and its check really touch the same state; otherwise the last
        // assertion would prove nothing.
        Assert.False(isFresh(), "the spoiler left the value fresh");
        GameRun.Reset();
        Assert.True(isFresh(), value + " outlived the reset");
    }

    [Fact]
    public void A_finished_runtime_leaves_no_camera_behind()
    {
        GameRun.Reset();
        var first = HeadlessRunner.Start([new SceneDefinition("S", _ => new SceneObject("Cam").AddComponent<Camera>())]);
        Assert.NotNull(Camera.Main);
        // Starting a second runner makes its runtime the current one, so the camera of the first
        // must no longer be found.
        HeadlessRunner.Start([new SceneDefinition("Empty", _ => { })]);
        Assert.Null(Camera.Main);
        Assert.Empty(Camera.AllLive);
        // The first runtime still owns its camera: making it current again brings back exactly
        // one.
        first.Runtime.MakeCurrent();
        Assert.Single(Camera.AllLive);
    }

    /// <summary>
    /// The house covers -5 to 5 on both axes. The walker starts at x = 20, outside it, then moves
    /// to the origin, inside it. The roof hides only once the cutscene camera, which has the
    /// greater depth, is switched off.
    /// </summary>
    [Fact]
    public void The_roof_lifts_while_the_walking_cameras_subject_is_in_the_house_of_its_own_scene()
    {
        GameRun.Reset();
        MeshRenderer roof = null!;
        FollowCamera follow = null!;
        SceneObject walker = null!;
        SceneObject other = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("Street", _ =>
        {
            var world = new SceneObject("World");
            var houses = world.AddComponent<HouseCutaways>();
            var house = new SceneObject("House", world);
            var cut = house.AddComponent<HouseCutaway>();
            cut.min = new Vector2(-5, -5);
            cut.max = new Vector2(5, 5);
            roof = new SceneObject("Roof", house).AddComponent<MeshRenderer>();
            cut.roof = [roof];
            walker = new SceneObject("Walker");
            walker.Transform.Position = new Vector3(20, 0, 0);
            var cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            follow = cam.AddComponent<FollowCamera>();
            follow.SetTarget(walker.Transform);
            follow.followActiveCharacter = false;
            follow.indoors = houses;
            other = new SceneObject("CutsceneShot");
            other.AddComponent<Camera>().Depth = 10f;
        })]);
        runner.Step(2);
        Assert.True(roof.Enabled);

        // Only the camera the player sees through (or the walking camera) says where its subject is.
        walker.Transform.Position = Vector3.Zero;
        // The walker is now inside, but the player still sees through the cutscene camera, so the
        // roof must stay.
        runner.Step(2);
        Assert.True(roof.Enabled);
        other.SetActive(false);
        runner.Step(2);
        Assert.False(roof.Enabled);
    }
}
