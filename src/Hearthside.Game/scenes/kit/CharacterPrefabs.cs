using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit.Animation;
using Hearthside.Game.Scenes.Kit.Characters;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// The characters: modelled bodies of their own build (see <see cref="HumanMeshes"/>) with blended clips.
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
        var s = look.Scale;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.28f * MathF.Max(0.8f, s);
        capsule.Height = 1.78f * s;
        capsule.Center = new Vector3(0, 0.89f * s, 0);
        AddBody(root, 70f * s);
        var animator = root.AddComponent<Animator>();
        var controller = root.AddComponent<ThirdPersonController>();
        root.AddComponent<FallGuard>();
        // A small hop (about 0.45 m): over a kerb or a toy, never over a fence.
        controller.jumpSpeed = 3.0f;
        if (s < 0.9f)
        {
            controller.walkSpeed = 2.2f;
            controller.runSpeed = 4.6f;
        }

        BuildHuman(root, look, animator, family: true);
        root.AddComponent<BlobShadow>().Radius = 0.45f * s;
        return root;
    }

    /// <summary>A person who only stands or is moved along a path (grandma, pedestrians, cut-scene extras).</summary>
    public static SceneObject Npc(SceneObject? parent, string name, HumanLook look, Vector3 position, float yaw = 0f)
    {
        var root = Shapes.Empty(parent, name, position, yaw);
        var animator = root.AddComponent<Animator>();
        BuildHuman(root, look, animator, IsFamily(look));
        root.AddComponent<BlobShadow>().Radius = 0.45f * look.Scale;
        return root;
    }

    /// <summary>
    /// Sits a figure built by <see cref="Npc"/> on a seat whose top is <paramref name="seatHeight"/> above the
    /// figure's feet: the hips drop onto the seat, the legs point forward and the walking swing stops.
    /// </summary>
    public static void SitDown(SceneObject figure, float seatHeight)
    {
        var model = figure.Transform.Find("Model");
        if (model == null)
        {
            return;
        }

        var s = model.LocalScale.Y;
        model.LocalPosition = new Vector3(0, seatHeight + (0.08f * s) - (HipHeight * s), 0);
        if (model.SceneObject.GetComponent<FigureAnimator>() is { } rig)
        {
            rig.basePosition = model.LocalPosition;
            rig.sitting = true;
        }

        foreach (var leg in new[] { "LegL", "LegR" })
        {
            if (model.Find(leg) is { } pivot)
            {
                pivot.LocalRotation = MathUtil.Euler(-84f, 0, 0);
            }
        }
    }

    private static bool IsFamily(HumanLook look) =>
        look == HumanLook.Father || look == HumanLook.Mother || look == HumanLook.Son || look == HumanLook.Daughter || look == HumanLook.Grandma;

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

    /// <summary>A kitten of a fur colour (the pet shop's), a small cat that looks about and flicks its tail.</summary>
    public static SceneObject Kitten(SceneObject? parent, string name, Vector3 position, Color fur, float yaw = 0f)
    {
        var root = Shapes.Empty(parent, name, position, yaw);
        var animator = root.AddComponent<Animator>();
        var dark = new Color(fur.R * 0.65f, fur.G * 0.65f, fur.B * 0.65f);
        BuildQuadruped(root, animator, Palette.Mat(fur), Palette.Mat(dark), 0.42f, withMouth: false, pointedEars: true);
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

    private static void BuildHuman(SceneObject root, HumanLook look, Animator animator, bool family)
    {
        var p = FigureProportions.For(look.Figure);
        var s = look.Scale * p.Stretch;
        var meshes = HumanMeshes.For(look);
        var model = Shapes.Empty(root, "Model", Vector3.Zero);
        model.Transform.LocalScale = new Vector3(s);
        var coloured = Palette.Mat(Color.White);
        var body = Modelled(model, "Torso", meshes.Body, coloured, Vector3.Zero);
        var head = Modelled(model, "Head", meshes.Head, coloured, new Vector3(0, p.NeckTop + (p.Head * 0.4f), 0));
        head.Transform.LocalScale = new Vector3(p.Head, p.Head * 1.04f, p.Head);

        var thigh = Palette.Mat(look.Dress ? Palette.Skin : look.Legs);
        var animatorRig = model.AddComponent<FigureAnimator>();
        animatorRig.animator = animator;
        animatorRig.meshes = meshes;
        animatorRig.body = body.GetComponent<MeshRenderer>();
        animatorRig.head = head.GetComponent<MeshRenderer>();
        animatorRig.stride = 1.2f / look.Scale;
        animatorRig.family = family;
        animatorRig.greets = family && root.GetComponent<ThirdPersonController>() == null;
        var j = animatorRig.joints;
        (j[(int)PoseJoint.LegL], j[(int)PoseJoint.KneeL]) = Leg(model, "L", new Vector3(-p.LegGap, HipHeight, 0), meshes, thigh, coloured);
        (j[(int)PoseJoint.LegR], j[(int)PoseJoint.KneeR]) = Leg(model, "R", new Vector3(p.LegGap, HipHeight, 0), meshes, thigh, coloured);
        (j[(int)PoseJoint.ArmL], j[(int)PoseJoint.ElbowL]) = Arm(model, "L", new Vector3(-p.Shoulder, 1.43f, 0), -1f, meshes, coloured);
        (j[(int)PoseJoint.ArmR], j[(int)PoseJoint.ElbowR]) = Arm(model, "R", new Vector3(p.Shoulder, 1.43f, 0), 1f, meshes, coloured);
        j[(int)PoseJoint.Head] = head.Transform;
        j[(int)PoseJoint.Body] = model.Transform;
    }

    /// <summary>A child drawn with a modelled mesh (its colours are in the mesh; the material tints it).</summary>
    private static SceneObject Modelled(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var o = Shapes.Empty(parent, name, position);
        var r = o.AddComponent<MeshRenderer>();
        r.CustomMesh = mesh;
        r.Material = material;
        return o;
    }

    /// <summary>A leg from the hip: the thigh (its material is the trousers), and from the knee the shin and shoe.</summary>
    private static (Transform Hip, Transform Knee) Leg(SceneObject model, string side, Vector3 hip, HumanMeshSet meshes, Material trousers, Material coloured)
    {
        var pivot = Shapes.Empty(model, "Leg" + side, hip);
        Modelled(pivot, "Leg" + side + "Mesh", meshes.Thigh, trousers, Vector3.Zero);
        var knee = Shapes.Empty(pivot, "Knee" + side, new Vector3(0, -0.42f, 0));
        Modelled(knee, "Leg" + side + "End", meshes.Shin, coloured, Vector3.Zero);
        return (pivot.Transform, knee.Transform);
    }

    /// <summary>An arm from the shoulder, held a little away from the body: the sleeve, and from the elbow the forearm and hand.</summary>
    private static (Transform Shoulder, Transform Elbow) Arm(SceneObject model, string side, Vector3 shoulder, float outward, HumanMeshSet meshes, Material coloured)
    {
        var pivot = Shapes.Empty(model, "Arm" + side, shoulder);
        var tilt = Shapes.Empty(pivot, "Arm" + side + "Tilt", Vector3.Zero);
        tilt.Transform.LocalRotation = MathUtil.Euler(0, 0, outward * 8f);
        Modelled(tilt, "Arm" + side + "Sleeve", meshes.UpperArm, coloured, Vector3.Zero);
        var elbow = Shapes.Empty(tilt, "Elbow" + side, new Vector3(0, -0.28f, 0));
        Modelled(elbow, "Arm" + side + "Hand", meshes.Forearm, coloured, Vector3.Zero);
        return (pivot.Transform, elbow.Transform);
    }

    private static void BuildQuadruped(SceneObject root, Animator animator, Material fur, Material dark, float k, bool withMouth, bool pointedEars = false)
    {
        var meshes = PetMeshes.For(pointedEars ? PetKind.Cat : PetKind.Dog, fur.Color, dark.Color);
        var model = Shapes.Empty(root, "Model", Vector3.Zero);
        model.Transform.LocalScale = new Vector3(k);
        var coloured = Palette.Mat(Color.White);
        Modelled(model, "Body", meshes.Body, coloured, Vector3.Zero);
        var head = Modelled(model, "Head", meshes.Head, coloured, new Vector3(0, 0.62f, 0.42f));
        head.Transform.LocalScale = new Vector3(0.3f, 0.28f, 0.3f);
        var tail = Modelled(model, "Tail", meshes.Tail, coloured, new Vector3(0, 0.56f, -0.36f));
        var fl = PetLeg(model, "LegFL", new Vector3(-0.11f, 0.32f, 0.22f), meshes, coloured);
        var fr = PetLeg(model, "LegFR", new Vector3(0.11f, 0.32f, 0.22f), meshes, coloured);
        var bl = PetLeg(model, "LegBL", new Vector3(-0.11f, 0.32f, -0.22f), meshes, coloured);
        var br = PetLeg(model, "LegBR", new Vector3(0.11f, 0.32f, -0.22f), meshes, coloured);
        if (withMouth)
        {
            Shapes.Empty(head, "Mouth", new Vector3(0, -0.3f, 0.7f));
        }

        var rig = model.AddComponent<PetAnimator>();
        rig.animator = animator;
        rig.head = head.Transform;
        rig.tail = tail.Transform;
        rig.headRenderer = head.GetComponent<MeshRenderer>();
        rig.meshes = meshes;
        rig.pairA.AddRange([fl.Transform, br.Transform]);
        rig.pairB.AddRange([fr.Transform, bl.Transform]);
        rig.stride = 2.2f / k;
    }

    private static SceneObject PetLeg(SceneObject model, string name, Vector3 joint, PetMeshSet meshes, Material coloured)
    {
        var pivot = Shapes.Empty(model, name, joint);
        Modelled(pivot, name + "Mesh", meshes.Leg, coloured, Vector3.Zero);
        return pivot;
    }
}
