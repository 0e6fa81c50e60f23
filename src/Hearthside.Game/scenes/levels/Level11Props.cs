/*
 * Builds level 11's own scenery from primitive shapes and shared prefabs, at positions the caller
 * passes in. Level11.Build hangs the book under the level root, and the lollipop man and classroom
 * under the group S11.1, which starts inactive and is given to the desk task as its next trigger.
 * The methods share no state and do not depend on one another's order.
 */
using Hearthside.Game.Level;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Kit.Interiors;

namespace Hearthside.Game.Scenes.Levels;

/// <summary>The level-11 props: the maths book, the lollipop man at the crossing and the classroom.</summary>
public static class Level11Props
{
    /// <summary>
    /// Each part hangs from the returned root, which the level keeps as the item to hide, so the
    /// book and its glow go together at pick-up.
    /// </summary>
    public static SceneObject Book(SceneObject parent, Vector3 at)
    {
        var book = Shapes.Empty(parent, "MathsBook", at);
        Shapes.Part(book, "Cover", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.34f, 0.06f, 0.26f), Palette.Mat(Palette.SkyBlue));
        Shapes.Part(book, "Pages", PrimitiveMesh.Cube, new Vector3(0.01f, 0.005f, 0), new Vector3(0.32f, 0.045f, 0.24f), Palette.Mat(Color.White));
        Shapes.Part(book, "Sum", PrimitiveMesh.Cube, new Vector3(0, 0.032f, 0), new Vector3(0.12f, 0.005f, 0.05f), Palette.Mat(Palette.Danger));
        var glow = Shapes.Part(book, "Glow", PrimitiveMesh.Sphere, new Vector3(0, 0.12f, 0), new Vector3(0.5f), Palette.Glow(Palette.Task, 0.3f));
        glow.AddComponent<PulseRig>().amount = 0.2f;
        return book;
    }

    /// <summary>The crossing patrol: walks a few steps along the kerb and stands still while the player is near.</summary>
    public static SceneObject LollipopMan(SceneObject parent, Vector3 from, Vector3 to)
    {
        var man = CharacterPrefabs.Npc(parent, "LollipopMan", HumanLook.Passerby(Color.FromHex("#F5E33A")), from);
        var body = man.AddComponent<Rigidbody>();
        // The mover sets his position, so the body is kinematic and has no gravity; otherwise
        // physics could push him off his path.
        body.IsKinematic = true;
        body.UseGravity = false;
        var solid = new SceneObject("Body", man).AddComponent<CapsuleCollider>();
        solid.Radius = 0.3f;
        solid.Height = 1.8f;
        solid.Center = new Vector3(0, 0.9f, 0);
        Shapes.Part(man, "Pole", PrimitiveMesh.Cylinder, new Vector3(0.35f, 1.2f, 0.1f), new Vector3(0.05f, 1.6f, 0.05f), Palette.Mat(Color.White));
        Shapes.Part(man, "Sign", PrimitiveMesh.Cylinder, new Vector3(0.35f, 2.1f, 0.1f), new Vector3(0.5f, 0.04f, 0.5f), new Material(Palette.Danger) { Emission = Palette.Danger * 0.3f }, euler: new Vector3(90, 0, 0));
        var mover = man.AddComponent<WaypointMover>();
        // He is created at from, so to comes first; the other way round his first leg would have
        // no length. Level 11's 3.6 units at speed 0.8 take 4.5 seconds a leg.
        mover.points = new List<Vector3> { to, from };
        mover.speed = 0.8f;
        mover.turnSpeed = 240f;
        Shapes.Zone(man, new Vector3(4f, 2f, 4f), new Vector3(0, 1f, 0));
        man.AddComponent<stopTrigger>();
        man.AddComponent<WalkingAnimator>();
        return man;
    }

    /// <summary>Rows of pupils' desks facing the board, and the son at the front desk.</summary>
    public static void Classroom(SceneObject parent, Vector3 frontDesk)
    {
        var room = new SceneObject("Classroom", parent);
        Shapes.Solid(room, "Board", frontDesk + new Vector3(0, 1.5f, 1.6f), new Vector3(4f, 1.2f, 0.08f), Palette.Mat(Color.FromHex("#2F5D50")));
        Shapes.Part(room, "Chalk", PrimitiveMesh.Cube, frontDesk + new Vector3(-0.6f, 1.6f, 1.55f), new Vector3(1.6f, 0.06f, 0.01f), Palette.Mat(Color.White));
        var desks = new List<Vector3>();
        for (var row = 0; row < 3; row++)
        {
            // Stepping by 2 skips column 0, which keeps a middle aisle free for the walk to the
            // front desk. The last of the six desks stands at (2.2, 0, -3.6) from it.
            for (var col = -1; col <= 1; col += 2)
            {
                desks.Add(frontDesk + new Vector3(col * 2.2f, 0, -1.8f * row));
                FurniturePrefabs.Desk(room, desks[^1]);
            }
        }

        // Runs after the loops because it takes the finished list; the front desk is not in that
        // list and is passed on its own.
        ClassroomInterior.Furnish(room, frontDesk, desks);

        FurniturePrefabs.Desk(room, frontDesk + new Vector3(0, 0, 0.5f));
        CharacterPrefabs.Npc(room, "SonAtDesk", HumanLook.Son, frontDesk + new Vector3(0.6f, 0, -0.1f), 180f);
        CharacterPrefabs.Npc(room, "Teacher", HumanLook.Passerby(Color.FromHex("#8E5CD9")), frontDesk + new Vector3(1.6f, 0, 1.1f), 200f);
    }
}
