/*
 * Assembles people, a dog and a cat from primitive shapes under a root object that stays unscaled,
 * with its origin at the feet and the face towards +Z. The public builders add what the root needs
 * (tag, collider, rigid body, controller), then call BuildHuman or BuildQuadruped, which put a
 * scaled child named "Model" under it with the body parts and a WalkCycleRig. The Animator is
 * added before that call because the rig is given a reference to it. Legs and arms hang from empty
 * pivots at their joints, so turning a pivot swings the whole limb. SitDown works later on a
 * finished figure and finds its parts by name, so "Model", "LegL" and "LegR" must stay as they
 * are.
 */
using Hearthside.Game.Level;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// The characters: rounded bodies (capsule torso, sphere head, capsule limbs) with a walk cycle.
/// Playable ones carry the walking controller, a capsule collider and a rigid body whose rotation is
/// frozen, tagged "Player".
/// </summary>
public static class CharacterPrefabs
{
    /// <summary>Height of the hip joints of a full-size figure.</summary>
    public const float HipHeight = 0.86f;

    /// <summary>A walking family member under player control (father, mother, son, daughter).</summary>
    public static SceneObject Playable(SceneObject? parent, string name, HumanLook look, Vector3 position, float yaw = 0f, bool active = true)
    {
        var root = Shapes.Empty(parent, name, position, yaw, active);
        root.Tag = "Player";
        // The scale goes only on the "Model" child, so the collider, mass and shadow on the root
        // have to be multiplied by it here.
        var s = look.Scale;
        var capsule = root.AddComponent<CapsuleCollider>();
        // The radius stops shrinking at scale 0.8, so a small child keeps a body of useful width:
        // at scale 0.6 it is 0.28 * 0.8 = 0.224, not 0.168.
        capsule.Radius = 0.28f * MathF.Max(0.8f, s);
        capsule.Height = 1.78f * s;
        // The centre is half the height (0.89 of 1.78), which puts the capsule's bottom at the
        // root's origin, level with the soles. Change the two numbers together, or the figure
        // floats or sinks.
        capsule.Center = new Vector3(0, 0.89f * s, 0);
        AddBody(root, 70f * s);
        var animator = root.AddComponent<Animator>();
        var controller = root.AddComponent<ThirdPersonController>();
        root.AddComponent<FallGuard>();
        // A small hop (about 0.45 m): over a kerb or a toy, never over a fence.
        controller.jumpSpeed = 3.0f;
        // Figures below 0.9 of full size get their own walking and running speeds; all others keep
        // the controller's defaults.
        if (s < 0.9f)
        {
            controller.walkSpeed = 2.2f;
            controller.runSpeed = 4.6f;
        }

        // The visible body comes from the same builder as an Npc's, so a change there shows on
        // both kinds of people.
        BuildHuman(root, look, animator);
        root.AddComponent<BlobShadow>().Radius = 0.45f * s;
        return root;
    }

    /// <summary>A person who only stands or is moved along a path (grandma, pedestrians, cut-scene extras).</summary>
    public static SceneObject Npc(SceneObject? parent, string name, HumanLook look, Vector3 position, float yaw = 0f)
    {
        // The root gets no collider, rigid body, controller or "Player" tag here, so whatever
        // moves this person sets its transform directly.
        var root = Shapes.Empty(parent, name, position, yaw);
        var animator = root.AddComponent<Animator>();
        BuildHuman(root, look, animator);
        root.AddComponent<BlobShadow>().Radius = 0.45f * look.Scale;
        return root;
    }

    /// <summary>
    /// Sits a figure built by <see cref="Npc"/> on a seat whose top is <paramref name="seatHeight"/> above the
    /// figure's feet: the hips drop onto the seat, the legs point forward and the walking swing stops.
    /// </summary>
    public static void SitDown(SceneObject figure, float seatHeight)
    {
        // The model is moved inside the root, which stays where it is; a figure without a "Model"
        // child is left untouched.
        var model = figure.Transform.Find("Model");
        if (model == null)
        {
            return;
        }

        // The rig holds the leg pivots and the model itself, so it is switched off before they are
        // posed, or it could swing them out of the sitting pose.
        if (model.SceneObject.GetComponent<WalkCycleRig>() is { } rig)
        {
            rig.Enabled = false;
        }

        // BuildHuman scales evenly on all axes, so Y alone gives the figure's scale.
        var s = model.LocalScale.Y;
        // Puts the hip joints 0.08 (times the scale) above the seat, about half a thigh's
        // thickness, so that the legs rest on it. At scale 1 on a seat 0.475 high the model moves
        // to 0.475 + 0.08 - 0.86 = -0.305, and the hips end at 0.555. X and Z go back to 0.
        model.LocalPosition = new Vector3(0, seatHeight + (0.08f * s) - (HipHeight * s), 0);
        // These are the names BuildHuman gives the leg pivots. A leg that isn't found is skipped,
        // so a four-legged model, whose legs are named otherwise, would be lowered but not bent.
        foreach (var leg in new[] { "LegL", "LegR" })
        {
            if (model.Find(leg) is { } pivot)
            {
                // A turn of -80 degrees about X swings a hanging leg towards +Z, the way the face
                // looks, and leaves it 10 degrees short of level.
                pivot.LocalRotation = MathUtil.Euler(-80f, 0, 0);
            }
        }
    }

    /// <summary>The family dog: light brown with darker ears, a walking character of its own.</summary>
    public static SceneObject Dog(SceneObject? parent, string name, Vector3 position, float yaw = 0f, bool active = true)
    {
        var root = Shapes.Empty(parent, name, position, yaw, active);
        root.Tag = "Player";
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.24f;
        capsule.Height = 0.95f;
        // Axis 2 is Z, so the capsule lies along the trunk and its height of 0.95 is the length
        // from front to back.
        capsule.Direction = 2;
        capsule.Center = new Vector3(0, 0.36f, 0.05f);
        AddBody(root, 20f);
        var animator = root.AddComponent<Animator>();
        root.AddComponent<DogController>();
        root.AddComponent<FallGuard>();
        var fur = Palette.Mat(Color.FromHex("#C9975F"));
        var dark = Palette.Mat(Color.FromHex("#7A5234"));
        // At scale 1 the model's measures match the collider's, which are plain metres here.
        // Another scale would need the capsule changed by hand.
        BuildQuadruped(root, animator, fur, dark, 1f, withMouth: true);
        root.AddComponent<BlobShadow>().Radius = 0.5f;
        return root;
    }

    /// <summary>The grey cat, which sits or is moved along a path by the scene.</summary>
    public static SceneObject Cat(SceneObject? parent, string name, Vector3 position, float yaw = 0f, bool active = true)
    {
        // Like Npc, this sets up only looks and animation: no collider, body, controller or tag.
        var root = Shapes.Empty(parent, name, position, yaw, active);
        var animator = root.AddComponent<Animator>();
        var fur = Palette.Mat(Color.FromHex("#9A9DA3"));
        var dark = Palette.Mat(Color.FromHex("#5F6268"));
        // The cat is the dog's model at 0.6 of its size, with cone ears in the fur colour and no
        // "Mouth" child.
        BuildQuadruped(root, animator, fur, dark, 0.6f, withMouth: false, pointedEars: true);
        root.AddComponent<BlobShadow>().Radius = 0.32f;
        return root;
    }

    /// <summary>
    /// Adds the rigid body of a playable character. All three rotation axes are frozen so that a
    /// knock can't tip or spin the upright figure; movement stays free.
    /// </summary>
    private static void AddBody(SceneObject root, float mass)
    {
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
    }

    /// <summary>
    /// Builds the body in full-size metres and lets the scale on "Model" shrink or enlarge it all,
    /// so part positions here must not be multiplied by the scale again. The scale must be above
    /// zero, since the stride is divided by it.
    /// </summary>
    private static void BuildHuman(SceneObject root, HumanLook look, Animator animator)
    {
        var s = look.Scale;
        var model = Shapes.Empty(root, "Model", Vector3.Zero);
        model.Transform.LocalScale = new Vector3(s);
        var top = Palette.Mat(look.Top);
        var legs = Palette.Mat(look.Legs);
        var skin = Palette.Mat(Palette.Skin);
        var hair = Palette.Mat(look.Hair);
        var shoes = Palette.Mat(look.Shoes ?? Color.FromHex("#3A3A40"));
        var eye = Palette.Mat(Color.FromHex("#2A2A30"));

        Shapes.Part(model, "Torso", PrimitiveMesh.Capsule, new Vector3(0, 1.18f, 0), new Vector3(0.42f, 0.7f, 0.28f), top);
        Shapes.Part(model, "Collar", PrimitiveMesh.Sphere, new Vector3(0, 1.46f, 0.02f), new Vector3(0.2f, 0.08f, 0.16f), Palette.Mat(Color.White));
        // A dress replaces the hips with a skirt in the colour of the top, and the legs below turn
        // to bare skin, so look.Legs is not seen on such a figure.
        if (look.Dress)
        {
            Shapes.Part(model, "Skirt", PrimitiveMesh.Cone, new Vector3(0, 0.86f, 0), new Vector3(0.62f, 0.5f, 0.5f), top);
        }
        else
        {
            Shapes.Part(model, "Hips", PrimitiveMesh.Capsule, new Vector3(0, 0.88f, 0), new Vector3(0.4f, 0.26f, 0.27f), legs, euler: new Vector3(0, 0, 90));
        }

        Shapes.Part(model, "Neck", PrimitiveMesh.Cylinder, new Vector3(0, 1.5f, 0), new Vector3(0.12f, 0.1f, 0.12f), skin);
        // The head's own size scales its children, so their numbers are shares of the head, whose
        // surface lies at 0.5. An eye at Z 0.44 is 0.44 * 0.34 = 0.15 m in front of the centre.
        var head = Shapes.Part(model, "Head", PrimitiveMesh.Sphere, new Vector3(0, 1.67f, 0), new Vector3(0.34f, 0.36f, 0.34f), skin);
        Shapes.Part(head, "Hair", PrimitiveMesh.Sphere, new Vector3(0, 0.16f, -0.06f), new Vector3(1.06f, 0.78f, 1.02f), hair);
        Shapes.Part(head, "EyeL", PrimitiveMesh.Sphere, new Vector3(-0.18f, 0.06f, 0.44f), new Vector3(0.13f, 0.15f, 0.13f), eye);
        Shapes.Part(head, "EyeR", PrimitiveMesh.Sphere, new Vector3(0.18f, 0.06f, 0.44f), new Vector3(0.13f, 0.15f, 0.13f), eye);

        // A nose and ears stand out of the head, so the face reads from the side as well as the front.
        var cheek = Palette.Mat(Color.FromHex("#E9A98A"));
        Shapes.Part(head, "Nose", PrimitiveMesh.Sphere, new Vector3(0, -0.06f, 0.5f), new Vector3(0.13f, 0.15f, 0.16f), cheek);
        Shapes.Part(head, "Mouth", PrimitiveMesh.Sphere, new Vector3(0, -0.24f, 0.43f), new Vector3(0.2f, 0.05f, 0.08f), Palette.Mat(Color.FromHex("#B5524A")));
        Shapes.Part(head, "EarL", PrimitiveMesh.Sphere, new Vector3(-0.5f, -0.02f, 0.02f), new Vector3(0.1f, 0.24f, 0.16f), skin);
        Shapes.Part(head, "EarR", PrimitiveMesh.Sphere, new Vector3(0.5f, -0.02f, 0.02f), new Vector3(0.1f, 0.24f, 0.16f), skin);

        // The leg hangs 0.82 from a joint at 0.86, and the shoe at its end brings the sole to
        // within about a centimetre of the ground. HipHeight is shared with SitDown, so both
        // follow when it changes.
        var legL = Limb(model, "LegL", new Vector3(-0.11f, HipHeight, 0), 0.82f, 0.16f, look.Dress ? skin : legs, shoes);
        var legR = Limb(model, "LegR", new Vector3(0.11f, HipHeight, 0), 0.82f, 0.16f, look.Dress ? skin : legs, shoes);
        var armL = Arm(model, "ArmL", new Vector3(-0.31f, 1.44f, 0), -1f, top, skin);
        var armR = Arm(model, "ArmR", new Vector3(0.31f, 1.44f, 0), 1f, top, skin);

        var rig = model.AddComponent<WalkCycleRig>();
        rig.animator = animator;
        // Each leg is paired with the arm of the other side, as in a natural walk; the second
        // group holds the other pair.
        rig.phaseA.AddRange(new[] { legL.Transform, armR.Transform });
        rig.phaseB.AddRange(new[] { legR.Transform, armL.Transform });
        rig.body = model.Transform;
        // Dividing by the scale gives short legs a larger value: 1.2 at full size, 2 at scale 0.6.
        rig.stride = 1.2f / s;
    }

    /// <summary>A pivot at the joint with the limb hanging from it and a rounded end (hand or shoe).</summary>
    private static SceneObject Limb(SceneObject model, string name, Vector3 joint, float length, float thickness, Material mat, Material end)
    {
        var pivot = Shapes.Empty(model, name, joint);
        // The mesh is centred half its length below the pivot, so its upper end sits at the joint
        // and the limb turns about that end.
        Shapes.Part(pivot, name + "Mesh", PrimitiveMesh.Capsule, new Vector3(0, -length / 2f, 0), new Vector3(thickness, length, thickness), mat);
        // The rounded end is longest along Z and set slightly forward, which makes it read as a
        // shoe with its toe to the front.
        Shapes.Part(pivot, name + "End", PrimitiveMesh.Sphere, new Vector3(0, -length + 0.02f, 0.03f), new Vector3(thickness * 1.15f, thickness * 0.9f, thickness * 1.5f), end);
        return pivot;
    }

    /// <summary>An arm swinging from the shoulder, held a little away from the body: a short sleeve, a bare forearm and a hand.</summary>
    private static SceneObject Arm(SceneObject model, string name, Vector3 shoulder, float side, Material sleeve, Material skin)
    {
        var pivot = Shapes.Empty(model, name, shoulder);
        // The outward tilt has its own object under the pivot, so a swing written to the pivot's
        // rotation doesn't wipe it out.
        var tilt = Shapes.Empty(pivot, name + "Tilt", Vector3.Zero);
        // The side is -1 for left and 1 for right, so each arm leans 9 degrees away from the body;
        // at the hand, 0.62 down, that is about 0.1 m.
        tilt.Transform.LocalRotation = MathUtil.Euler(0, 0, side * 9f);
        Shapes.Part(tilt, name + "Sleeve", PrimitiveMesh.Capsule, new Vector3(0, -0.14f, 0), new Vector3(0.15f, 0.32f, 0.15f), sleeve);
        Shapes.Part(tilt, name + "Forearm", PrimitiveMesh.Capsule, new Vector3(0, -0.4f, 0), new Vector3(0.1f, 0.4f, 0.1f), skin);
        Shapes.Part(tilt, name + "Hand", PrimitiveMesh.Sphere, new Vector3(0, -0.62f, 0.02f), new Vector3(0.12f, 0.12f, 0.12f), skin);
        return pivot;
    }

    /// <summary>
    /// Builds the shared dog and cat model in the dog's measures, with k as the even scale of the
    /// whole; k must be above zero because the stride is divided by it.
    /// </summary>
    private static void BuildQuadruped(SceneObject root, Animator animator, Material fur, Material dark, float k, bool withMouth, bool pointedEars = false)
    {
        var model = Shapes.Empty(root, "Model", Vector3.Zero);
        model.Transform.LocalScale = new Vector3(k);
        var eye = Palette.Mat(Color.FromHex("#2A2A30"));
        // Capsules stand along Y, so a quarter turn about X lays the trunk down with its 0.78
        // length along Z.
        Shapes.Part(model, "Body", PrimitiveMesh.Capsule, new Vector3(0, 0.42f, 0), new Vector3(0.32f, 0.78f, 0.32f), fur, euler: new Vector3(90, 0, 0));
        var head = Shapes.Part(model, "Head", PrimitiveMesh.Sphere, new Vector3(0, 0.62f, 0.42f), new Vector3(0.3f, 0.28f, 0.3f), fur);
        Shapes.Part(head, "Snout", PrimitiveMesh.Capsule, new Vector3(0, -0.15f, 0.5f), new Vector3(0.5f, 0.55f, 0.5f), fur, euler: new Vector3(90, 0, 0));
        Shapes.Part(head, "Nose", PrimitiveMesh.Sphere, new Vector3(0, -0.08f, 0.82f), new Vector3(0.18f), eye);
        if (pointedEars)
        {
            Shapes.Part(head, "EarL", PrimitiveMesh.Cone, new Vector3(-0.28f, 0.5f, 0f), new Vector3(0.3f, 0.36f, 0.2f), fur, euler: new Vector3(0, 0, 18));
            Shapes.Part(head, "EarR", PrimitiveMesh.Cone, new Vector3(0.28f, 0.5f, 0f), new Vector3(0.3f, 0.36f, 0.2f), fur, euler: new Vector3(0, 0, -18));
        }
        else
        {
            Shapes.Part(head, "EarL", PrimitiveMesh.Sphere, new Vector3(-0.42f, 0.25f, -0.05f), new Vector3(0.22f, 0.55f, 0.32f), dark, euler: new Vector3(0, 0, 20));
            Shapes.Part(head, "EarR", PrimitiveMesh.Sphere, new Vector3(0.42f, 0.25f, -0.05f), new Vector3(0.22f, 0.55f, 0.32f), dark, euler: new Vector3(0, 0, -20));
        }
        Shapes.Part(head, "EyeL", PrimitiveMesh.Sphere, new Vector3(-0.2f, 0.12f, 0.42f), new Vector3(0.12f), eye);
        Shapes.Part(head, "EyeR", PrimitiveMesh.Sphere, new Vector3(0.2f, 0.12f, 0.42f), new Vector3(0.12f), eye);
        // The turn of -40 degrees leans the tail's tip backwards, away from the head.
        Shapes.Part(model, "Tail", PrimitiveMesh.Capsule, new Vector3(0, 0.56f, -0.42f), new Vector3(0.07f, 0.3f, 0.07f), dark, euler: new Vector3(-40, 0, 0));
        var fl = Paw(model, "LegFL", new Vector3(-0.11f, 0.32f, 0.22f), fur, dark);
        var fr = Paw(model, "LegFR", new Vector3(0.11f, 0.32f, 0.22f), fur, dark);
        var bl = Paw(model, "LegBL", new Vector3(-0.11f, 0.32f, -0.22f), fur, dark);
        var br = Paw(model, "LegBR", new Vector3(0.11f, 0.32f, -0.22f), fur, dark);
        if (withMouth)
        {
            // An empty marker just in front of and below the snout, which draws nothing and moves
            // with the head. As a child of the head its offset is in shares of the head's size.
            Shapes.Empty(head, "Mouth", new Vector3(0, -0.3f, 0.7f));
        }

        var rig = model.AddComponent<WalkCycleRig>();
        rig.animator = animator;
        // Diagonal legs swing together, front left with back right, which gives a trot.
        rig.phaseA.AddRange(new[] { fl.Transform, br.Transform });
        rig.phaseB.AddRange(new[] { fr.Transform, bl.Transform });
        rig.body = model.Transform;
        rig.maxSwing = 30f;
        // The smaller animal gets the larger value, as with people: 2.2 for the dog, 2.2 / 0.6 =
        // about 3.67 for the cat.
        rig.stride = 2.2f / k;
    }

    /// <summary>
    /// A shorter counterpart of Limb: the pivot is at the top of the leg, and the paw at -0.3
    /// reaches the ground from a joint 0.32 high.
    /// </summary>
    private static SceneObject Paw(SceneObject model, string name, Vector3 joint, Material fur, Material dark)
    {
        var pivot = Shapes.Empty(model, name, joint);
        Shapes.Part(pivot, name + "Mesh", PrimitiveMesh.Capsule, new Vector3(0, -0.15f, 0), new Vector3(0.1f, 0.32f, 0.1f), fur);
        Shapes.Part(pivot, name + "Paw", PrimitiveMesh.Sphere, new Vector3(0, -0.3f, 0.02f), new Vector3(0.11f, 0.07f, 0.14f), dark);
        return pivot;
    }
}
