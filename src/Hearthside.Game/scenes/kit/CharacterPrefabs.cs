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
        capsule.Direction = 2;
        capsule.Center = new Vector3(0, 0.36f, 0.05f);
        AddBody(root, 20f);
        var animator = root.AddComponent<Animator>();
        root.AddComponent<DogController>();
        root.AddComponent<FallGuard>();
        var fur = Palette.Mat(Color.FromHex("#C9975F"));
        var dark = Palette.Mat(Color.FromHex("#7A5234"));
        BuildQuadruped(root, animator, fur, dark, 1f, withMouth: true);
        root.AddComponent<BlobShadow>().Radius = 0.5f;
        return root;
    }

    /// <summary>The grey cat, which sits or is moved along a path by the scene.</summary>
    public static SceneObject Cat(SceneObject? parent, string name, Vector3 position, float yaw = 0f, bool active = true)
    {
        var root = Shapes.Empty(parent, name, position, yaw, active);
        var animator = root.AddComponent<Animator>();
        var fur = Palette.Mat(Color.FromHex("#9A9DA3"));
        var dark = Palette.Mat(Color.FromHex("#5F6268"));
        BuildQuadruped(root, animator, fur, dark, 0.6f, withMouth: false, pointedEars: true);
        root.AddComponent<BlobShadow>().Radius = 0.32f;
        return root;
    }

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
        var model = Shapes.Empty(root, "Model", Vector3.Zero);
        model.Transform.LocalScale = new Vector3(k);
        var eye = Palette.Mat(Color.FromHex("#2A2A30"));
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
        Shapes.Part(model, "Tail", PrimitiveMesh.Capsule, new Vector3(0, 0.56f, -0.42f), new Vector3(0.07f, 0.3f, 0.07f), dark, euler: new Vector3(-40, 0, 0));
        var fl = Paw(model, "LegFL", new Vector3(-0.11f, 0.32f, 0.22f), fur, dark);
        var fr = Paw(model, "LegFR", new Vector3(0.11f, 0.32f, 0.22f), fur, dark);
        var bl = Paw(model, "LegBL", new Vector3(-0.11f, 0.32f, -0.22f), fur, dark);
        var br = Paw(model, "LegBR", new Vector3(0.11f, 0.32f, -0.22f), fur, dark);
        if (withMouth)
        {
            Shapes.Empty(head, "Mouth", new Vector3(0, -0.3f, 0.7f));
        }

        var rig = model.AddComponent<WalkCycleRig>();
        rig.animator = animator;
        rig.phaseA.AddRange(new[] { fl.Transform, br.Transform });
        rig.phaseB.AddRange(new[] { fr.Transform, bl.Transform });
        rig.body = model.Transform;
        rig.maxSwing = 30f;
        rig.stride = 2.2f / k;
    }

    private static SceneObject Paw(SceneObject model, string name, Vector3 joint, Material fur, Material dark)
    {
        var pivot = Shapes.Empty(model, name, joint);
        Shapes.Part(pivot, name + "Mesh", PrimitiveMesh.Capsule, new Vector3(0, -0.15f, 0), new Vector3(0.1f, 0.32f, 0.1f), fur);
        Shapes.Part(pivot, name + "Paw", PrimitiveMesh.Sphere, new Vector3(0, -0.3f, 0.02f), new Vector3(0.11f, 0.07f, 0.14f), dark);
        return pivot;
    }
}
