/*
 * Places figures in a small yard and checks that their pose and meshes follow their state: seated,
 * holding something, blinking, or far from the camera. Start resets the game run and builds the
 * scene from a callback, and the tests then step the runner so that the animator can react.
 * Results are read from the joints' local rotations or from the mesh a renderer currently holds,
 * compared by reference with the shared HumanMeshes.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Animation;
using Characters = Hearthside.Game.Scenes.Kit.Characters;

namespace Hearthside.Game.Tests.Scenes.Kit;

/// <summary>A figure's clips follow what it is doing, read from the state its controllers already keep.</summary>
public sealed class FigureAnimatorTests
{
    [Fact]
    public void A_figure_sat_down_bends_its_knees_over_the_seat_edge()
    {
        SceneObject figure = null!;
        var runner = Start(() =>
        {
            figure = CharacterPrefabs.Npc(null, "Sitter", HumanLook.Grandma, Vector3.Zero);
            CharacterPrefabs.SitDown(figure, 0.45f);
        });
        runner.StepSeconds(1.5f);
        var model = figure.Transform.Find("Model")!;
        var knee = MathUtil.ToEuler(model.Find("LegL/KneeL")!.LocalRotation).X;
        var hip = MathUtil.ToEuler(model.Find("LegL")!.LocalRotation).X;
        Assert.InRange(knee, 70f, 95f);
        // Angles come back between 0 and 360 here, so a hip bent forward by 70 to 95 degrees reads
        // as 265 to 290.
        Assert.InRange(hip, 360f - 95f, 360f - 70f);
    }

    [Fact]
    public void Something_in_the_hands_brings_the_arms_forward_under_it()
    {
        SceneObject mother = null!;
        SceneObject bag = null!;
        var runner = Start(() =>
        {
            mother = CharacterPrefabs.Npc(null, "Mum", HumanLook.Mother, Vector3.Zero);
            var hands = new SceneObject("HandProps", mother);
            // The bag starts inactive, so the first reading shows the arm at rest and switching
            // the bag on is the only change before the second.
            bag = new SceneObject("Bag", hands, active: false);
        });
        runner.StepSeconds(1.5f);
        var arm = mother.Transform.Find("Model/ArmR")!;
        Assert.InRange(Pitch(arm), -15f, 15f);

        bag.SetActive(true);
        runner.StepSeconds(1.5f);
        Assert.InRange(Pitch(arm), -70f, -35f);
    }

    [Fact]
    public void Each_figure_blinks_by_swapping_its_head_for_the_shut_eyed_one_and_back()
    {
        SceneObject son = null!;
        var runner = Start(() => son = CharacterPrefabs.Npc(null, "Son", HumanLook.Son, Vector3.Zero));
        var head = son.Transform.Find("Model/Head")!.SceneObject.GetComponent<MeshRenderer>()!;
        // The mesh worn before any step is taken as the open-eyed head, and any other mesh counts
        // as shut.
        var open = head.CustomMesh;
        Assert.NotNull(open);
        var shut = 0;
        var opened = 0;
        var wasOpen = true;
        for (var i = 0; i < 500; i++)
        {
            runner.Step();
            var isOpen = head.CustomMesh == open;
            // Changes are counted, not frames: a blink lasting several steps adds one to shut as
            // it begins and one to opened as it ends.
            shut += wasOpen && !isOpen ? 1 : 0;
            opened += !wasOpen && isOpen ? 1 : 0;
            wasOpen = isOpen;
        }

        // Ten seconds: a few short blinks, each opening again.
        Assert.InRange(shut, 2, 5);
        // The run may stop in the middle of a blink, which leaves one closing without its opening.
        Assert.InRange(opened, shut - 1, shut);
    }

    [Fact]
    public void A_dress_drapes_over_the_lap_when_seated_and_the_light_body_is_drawn_far_from_the_camera()
    {
        SceneObject mother = null!;
        SceneObject grandma = null!;
        Camera cam = null!;
        var runner = Start(() =>
        {
            cam = new SceneObject("Camera").AddComponent<Camera>();
            cam.Transform.Position = new Vector3(0, 1.6f, -4f);
            mother = CharacterPrefabs.Npc(null, "Mum", HumanLook.Mother, Vector3.Zero);
            grandma = CharacterPrefabs.Npc(null, "Grandma", HumanLook.Grandma, new Vector3(1, 0, 0));
            // Grandma is seated and the mother stands, so one scene shows both the draped and the
            // hanging dress.
            CharacterPrefabs.SitDown(grandma, 0.45f);
        });
        runner.StepSeconds(1f);
        MeshRenderer Body(SceneObject o) => o.Transform.Find("Model/Torso")!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.Same(Characters.HumanMeshes.For(HumanLook.Mother).Body, Body(mother).CustomMesh);
        Assert.Same(Characters.HumanMeshes.For(HumanLook.Grandma).BodySeated, Body(grandma).CustomMesh);

        // Moving the camera from 4 to 40 away is the only change, so the new meshes come from
        // distance alone.
        cam.Transform.Position = new Vector3(0, 1.6f, -40f);
        runner.Step(2);
        Assert.Same(Characters.HumanMeshes.For(HumanLook.Mother).BodyFar, Body(mother).CustomMesh);
        Assert.Same(Characters.HumanMeshes.For(HumanLook.Mother).HeadFar, mother.Transform.Find("Model/Head")!.SceneObject.GetComponent<MeshRenderer>()!.CustomMesh);
    }

    private static float Pitch(Transform t)
    {
        // Maps an angle to the range around zero so that a forward swing can be compared as a
        // negative number: 320 becomes -40, while 10 stays 10.
        var x = MathUtil.ToEuler(t.LocalRotation).X;
        return x > 180f ? x - 360f : x;
    }

    private static HeadlessRunner Start(Action build)
    {
        GameRun.Reset();
        return HeadlessRunner.Start([new SceneDefinition("Yard", _ => build())]);
    }
}
