/*
 * Places a subject, a follow camera and one or two obstacles in a headless scene, lets the camera
 * settle over some steps, and then measures the eye's place, the view's direction and the
 * obstacles' materials. Start builds the common scene around the shapes a test hands it; the dog
 * and bicycle tests build their own because they use camera presets. Hiding and Flat turn the
 * results into things that can be asserted: what blocks a line of sight, and the heading without
 * its tilt. Settings changed after Start take effect only through further steps, so those tests
 * step again before they measure.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Packages;

/// <summary>The follow camera by what is drawn: kept out of drawn shapes and other figures, seeing past what comes between, the same heading indoors and out.</summary>
public sealed class FollowCameraSightTests
{
    /// <summary>
    /// An indoor guide without a building: everything north of fromZ is indoors, however far to the
    /// side or up. With no walls or roof drawn, a change in the view at the door can come only from
    /// the guide's answers.
    /// </summary>
    private sealed class HouseBeyond(float fromZ) : IIndoorGuide
    {
        public bool IsIndoors(Vector3 point) => point.Z > fromZ;

        /// <summary>
        /// The roof reaches half a metre out past the door, like eaves: with fromZ at 5, a point at
        /// z = 4.7 is under the roof but not yet indoors.
        /// </summary>
        public bool IsUnderRoof(Vector3 point) => point.Z > fromZ - 0.5f;

        public void ReportFocus(Vector3 point)
        {
        }
    }

    /// <summary>
    /// The subject stands at the origin and the test's shapes are built before it and the camera.
    /// Both variables are filled in when the scene is built, so they can be returned only after the
    /// runner has started. Five steps are run here; a test that needs the camera further settled
    /// steps on by itself.
    /// </summary>
    private static (HeadlessRunner Runner, FollowCamera Follow, SceneObject Subject) Start(Action<SceneObject> build, IIndoorGuide? indoors = null)
    {
        GameRun.Reset();
        SceneObject subject = null!;
        FollowCamera follow = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            var world = new SceneObject("World");
            build(world);
            // The subject looks north (+z); its own parts never count against the camera.
            subject = new SceneObject("Subject");
            Shapes.Part(subject, "Body", PrimitiveMesh.Capsule, new Vector3(0, 0.9f, 0), new Vector3(0.6f, 1.8f, 0.6f), Palette.Mat(Palette.Cream));
            var cam = new SceneObject("Cam");
            cam.AddComponent<Camera>();
            follow = cam.AddComponent<FollowCamera>();
            follow.indoors = indoors;
            follow.yaw = 0f;
            follow.SetTarget(subject.Transform);
        })]);
        runner.Step(5);
        return (runner, follow, subject);
    }

    private static Vector3 Eye(FollowCamera f) => f.Transform.Position;

    /// <summary>A drawn shape that is on and lies across the way from the eye to a point, or null.</summary>
    private static MeshRenderer? Hiding(FollowCamera follow, Vector3 point, List<MeshRenderer> shapes)
    {
        foreach (var r in shapes)
        {
            // A faded shape is transparent and no longer counts as hiding. Hits in the last
            // twentieth of the way are ignored too, since they lie right at the point looked at:
            // on a 3 m line, the last 15 cm.
            if (r.Enabled && !r.Material.IsTransparent && DrawnShape.SegmentHits(r, Eye(follow), point, out var t) && t < 0.95f)
            {
                return r;
            }
        }

        return null;
    }

    [Theory]
    // Drawn only, no collider: a tree crown and a wall band between the eye and the head, a roof edge just before the eye.
    [InlineData(PrimitiveMesh.Sphere, 0f, 2.1f, -1.6f, 1.2f, 1.2f, 1.2f)]
    [InlineData(PrimitiveMesh.Cube, 0f, 2.2f, -2.2f, 8f, 0.6f, 0.3f)]
    [InlineData(PrimitiveMesh.Cube, 0f, 2.6f, -3.2f, 8f, 0.2f, 2.4f)]
    public void What_is_drawn_between_is_faded_while_it_hides_the_subject_and_comes_back_after(PrimitiveMesh mesh, float x, float y, float z, float sx, float sy, float sz)
    {
        MeshRenderer shape = null!;
        var own = Palette.Mat(Palette.Cream);
        var (runner, follow, subject) = Start(w => shape = Shapes.Part(w, "InTheWay", mesh, new Vector3(x, y, z), new Vector3(sx, sy, sz), own, isStatic: true).GetComponent<MeshRenderer>()!);
        var head = subject.Transform.Position + new Vector3(0, 1.6f, 0);

        Assert.True(Eye(follow).Z < -1f, $"the eye at {Eye(follow)} stays behind");
        // Hiding would also return null for a shape that was switched off, so the check below that
        // it is still enabled and faint is needed as well. The second point, 0.45 m up, covers the
        // lower body.
        Assert.Null(Hiding(follow, head, [shape]));
        Assert.Null(Hiding(follow, subject.Transform.Position + new Vector3(0, 0.45f, 0), [shape]));
        Assert.True(shape.Enabled && shape.Material.Color.A < 0.5f, "faded to a ghost, not gone");

        // Moved 20 m aside, the subject takes the camera with it and the shape no longer comes
        // between them.
        subject.Transform.Position = new Vector3(20, 0, 0);
        runner.Step(60);
        Assert.True(shape.Enabled);
        // It must be the very same material object, not a copy of equal colour, so fading may not
        // leave a substitute behind.
        Assert.Same(own, shape.Material);
    }

    [Fact]
    public void A_piano_between_the_eye_and_any_part_of_the_dog_is_faded_not_only_one_in_line_with_its_middle()
    {
        GameRun.Reset();
        SceneObject dog = null!;
        MeshRenderer piano = null!;
        FollowCamera follow = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            // The dog side-on, its head to the right; the piano's end covers the head and shoulders, not the middle.
            dog = CharacterPrefabs.Dog(null, "Dog", Vector3.Zero, yaw: 90f);
            // This scene has no ground, so the dog is made kinematic to keep it from falling.
            dog.GetComponent<Rigidbody>()!.IsKinematic = true;
            // The piano spans x from 0.1 to 1.4, just missing the dog's middle at x = 0, and z
            // from -1.5 to -0.9. A camera testing only a line to the middle would leave it solid.
            piano = Shapes.Part(new SceneObject("Room"), "Piano", PrimitiveMesh.Cube, new Vector3(0.75f, 0.65f, -1.2f), new Vector3(1.3f, 1.3f, 0.6f), Palette.Mat(Palette.Cream), isStatic: true).GetComponent<MeshRenderer>()!;
            follow = FollowCameraPreset.Dog.AddTo(new SceneObject("dog_cam"), GameplayRig.DogCamDepth, dog.Transform);
        })]);
        runner.Step(30);

        Assert.True(Eye(follow).Z < -1.5f, $"the eye at {Eye(follow)} stays behind the piano");
        // Lists the parts whose centres the piano covers from where the eye ended up. If there
        // were none, the fade would prove nothing about hiding, hence the check that the list is
        // not empty.
        var covered = dog.GetComponentsInChildren<MeshRenderer>().Where(p => DrawnShape.SegmentHits(piano, Eye(follow), DrawnShape.WorldSphere(p).Centre, out _)).ToList();
        Assert.NotEmpty(covered);
        Assert.True(piano.Enabled && piano.Material.Color.A < 0.5f, $"the piano hides {string.Join(", ", covered.Select(p => p.Name))} and is still solid");
    }

    [Fact]
    public void A_roof_above_the_head_that_fills_a_share_of_the_view_is_faded_though_it_hides_no_part_of_the_subject()
    {
        MeshRenderer roof = null!;
        // The roof covers x from 1 to 8 at about 2 m up, so it hangs beside the subject and not
        // over it.
        var (runner, follow, subject) = Start(w => roof = Shapes.Part(w, "Roof", PrimitiveMesh.Cube, new Vector3(4.5f, 1.95f, -1.7f), new Vector3(7f, 0.1f, 3f), Palette.Mat(Palette.Cream), isStatic: true).GetComponent<MeshRenderer>()!);
        runner.Step(30);

        // This check and the loop below rule out the other reasons for fading, being close to the
        // eye and hiding the subject, so the share of the view is the one left to explain it.
        Assert.True(DrawnShape.Distance(roof, Eye(follow)) > FollowCamera.NearViewReach + 0.2f, $"the roof is {DrawnShape.Distance(roof, Eye(follow)):0.00} m from the eye");
        foreach (var part in subject.GetComponentsInChildren<MeshRenderer>())
        {
            Assert.False(DrawnShape.SegmentHits(roof, Eye(follow), DrawnShape.WorldSphere(part).Centre, out _), "the roof hides the subject");
        }

        Assert.True(roof.Enabled && roof.Material.Color.A < 0.5f, "the roof is still solid");
    }

    /// <summary>
    /// The shed fills z from -5.3 to -3.9, which is why the eye must end up in front of -3.9. The
    /// bound on X shows that it came straight in instead of slipping round the side.
    /// </summary>
    [Fact]
    public void The_eye_never_sits_in_a_drawn_shape_behind_the_subject_it_pulls_in_front_and_stays_behind()
    {
        MeshRenderer block = null!;
        var (runner, follow, _) = Start(w => block = Shapes.Part(w, "Shed", PrimitiveMesh.Cube, new Vector3(0, 2.5f, -4.6f), new Vector3(6, 5, 1.4f), Palette.Mat(Palette.Cream), isStatic: true).GetComponent<MeshRenderer>()!);
        runner.Step(30);

        var eye = Eye(follow);
        Assert.False(DrawnShape.Contains(block, eye), $"the eye at {eye} is in the shed");
        Assert.True(DrawnShape.Distance(block, eye) >= SightShapes.ShapeRoom - 0.01f);
        Assert.True(MathF.Abs(eye.X) < 0.3f && eye.Z < -0.2f && eye.Z > -3.9f, $"the eye at {eye} is not pulled in straight behind");
    }

    [Fact]
    public void The_eye_keeps_a_bodys_reach_from_someone_standing_where_it_would_be()
    {
        SceneObject other = null!;
        // The figure is raised to 1.4 m and set 4.3 m behind the subject, to put its body where
        // the eye would settle.
        var (runner, follow, _) = Start(w => other = CharacterPrefabs.Npc(w, "Trainer", HumanLook.Father, new Vector3(0, 1.4f, -4.3f)));
        runner.Step(30);

        var eye = Eye(follow);
        // Distance is measured to each drawn part, so an outstretched limb counts as much as the
        // trunk; a centimetre of slack absorbs rounding.
        foreach (var part in other.GetComponentsInChildren<MeshRenderer>())
        {
            Assert.True(DrawnShape.Distance(part, eye) >= SightShapes.FigureReach - 0.01f, $"the eye at {eye} is {DrawnShape.Distance(part, eye):0.00} m from {part.Name}");
        }
    }

    [Fact]
    public void Through_a_door_the_view_keeps_its_heading_and_does_not_look_down_from_above()
    {
        var (runner, follow, subject) = Start(_ => { }, new HouseBeyond(5f));
        var outdoors = Flat(follow.Transform.Forward);

        for (var z = 0f; z <= 10f; z += 0.1f)
        {
            subject.Transform.Position = new Vector3(0, 0, z);
            runner.Step();
            // Tested after each 10 cm of the walk, because a turn that later swung back would not
            // show at the end. A dot product of 0.999 allows about 2.5 degrees.
            Assert.True(Vector3.Dot(outdoors, Flat(follow.Transform.Forward)) > 0.999f, $"the view turned at z {z}");
        }

        runner.Step(100);
        // Forward has unit length, so its negated Y is the sine of the downward tilt: a Y of -0.5
        // means 30 degrees down.
        var down = MathF.Asin(-follow.Transform.Forward.Y) * MathUtil.Rad2Deg;
        Assert.InRange(down, 10f, 45f);
        Assert.True(Vector3.Dot(outdoors, Flat(follow.Transform.Forward)) > 0.999f);
    }

    [Theory]
    // A tree whose crown hangs over the subject and the ground behind it: beside, behind to one side, straight behind.
    // A walker's view and the dog's (low and close).
    [InlineData(1.2f, -0.6f, 1.6f, 4.6f)]
    [InlineData(-1.5f, -1.8f, 1.6f, 4.6f)]
    [InlineData(0f, -2.6f, 1.6f, 4.6f)]
    [InlineData(1.2f, -0.6f, 0.9f, 3.4f)]
    [InlineData(-1.5f, -1.8f, 0.9f, 3.4f)]
    [InlineData(0f, -2.6f, 0.9f, 3.4f)]
    [InlineData(0.8f, 0.4f, 0.9f, 3.4f)]
    public void Under_a_crown_the_view_stays_behind_and_does_not_turn_to_look_straight_down(float x, float z, float height, float distance)
    {
        var (runner, follow, _) = Start(w => PropPrefabs.Tree(w, new Vector3(x, 0, z)));
        // Each row's height and distance are set on a camera that has already started, so it gets
        // 60 steps to move to its new place.
        follow.height = height;
        follow.distance = distance;
        runner.Step(60);

        var down = MathF.Asin(-follow.Transform.Forward.Y) * MathUtil.Rad2Deg;
        Assert.InRange(down, -5f, 45f);
        Assert.True(Vector3.Dot(Vector3.UnitZ, Flat(follow.Transform.Forward)) > 0.95f, $"the view looks along {follow.Transform.Forward}");
        Assert.True(Eye(follow).Z < -0.8f, $"the eye at {Eye(follow)} is behind");
    }

    /// <summary>
    /// The heading alone, without the tilt. The vector must have some horizontal part, as one
    /// pointing straight up or down has no length left to normalise.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0, v.Z));

    [Theory]
    [InlineData(15, true)]
    [InlineData(60, true)]
    [InlineData(144, true)]
    [InlineData(15, false)]
    [InlineData(144, false)]
    public void The_mouse_turns_the_view_by_the_same_angle_per_pixel_at_any_frame_rate(int fps, bool held)
    {
        var (runner, follow, _) = Start(_ => { });
        // With this frame length, fps steps make one second. The same 400 pixels then arrive as
        // about 26.7 a frame at 15 frames a second and 2.8 at 144, and both must give the same
        // angle.
        runner.FrameSeconds = 1f / fps;
        var before = follow.yaw;
        var pointer = new Vector2(900, 300);
        // The pointer is placed and stepped once before the button goes down, so that the jump to
        // the starting point is not taken for part of the drag.
        runner.Input.PointerPosition = pointer;
        runner.Step();

        // 400 pixels to the right over a second: held by the window, or dragged with the right button.
        runner.Input.PointerCaptured = held;
        runner.Input.SetPointerButton(1, !held);
        for (var i = 0; i < fps; i++)
        {
            var share = 400f / fps;
            if (held)
            {
                // A captured pointer reports movement and a free one reports position, so the same
                // share is fed in as a motion or added to the place.
                runner.Input.PointerMotion = new Vector2(share, 0);
            }
            else
            {
                pointer += new Vector2(share, 0);
                runner.Input.PointerPosition = pointer;
            }

            runner.Step();
        }

        Assert.Equal(400f * follow.mouseDegreesPerPixel, follow.yaw - before, 1);

        // The view itself has turned that far by the last frame, not trailing after the gliding eye.
        var f = follow.Transform.Forward;
        // Atan2 of X over Z gives the heading from north in the same sense as yaw, and DeltaAngle
        // keeps a wrap past 360 from counting as an error. Agreement is to the nearest degree.
        Assert.Equal(0f, MathUtil.DeltaAngle(MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg, follow.yaw), 0);
    }

    /// <summary>
    /// Exact equality is asked for: 290 pixels of movement with no button held may not leave even a
    /// small drift in yaw.
    /// </summary>
    [Fact]
    public void A_free_pointer_moved_without_a_button_does_not_turn_the_view()
    {
        var (runner, follow, _) = Start(_ => { });
        var before = follow.yaw;
        for (var i = 0; i < 30; i++)
        {
            runner.Input.PointerPosition = new Vector2(600 + (i * 10), 300);
            runner.Step();
        }

        Assert.Equal(before, follow.yaw);
    }

    [Fact]
    public void The_bicycle_camera_rides_behind_through_a_turn()
    {
        GameRun.Reset();
        SceneObject bike = null!;
        FollowCamera follow = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            bike = new SceneObject("Bike");
            follow = FollowCameraPreset.Bicycle.AddTo(new SceneObject("bicycle_cam"), GameplayRig.BicycleCamDepth, bike.Transform);
        })]);
        runner.Step(5);
        Assert.True(Vector3.Dot(Flat(follow.Transform.Forward), Vector3.UnitZ) > 0.99f, "behind from the start");

        // Ridden round a right-angle corner.
        bike.Transform.Rotation = MathUtil.Euler(0, 90f, 0);
        runner.StepSeconds(3f);
        Assert.True(Vector3.Dot(Flat(follow.Transform.Forward), bike.Transform.Forward) > 0.97f, $"looking {follow.Transform.Forward}, the bike heads {bike.Transform.Forward}");
    }
}
