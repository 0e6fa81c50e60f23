/*
 * Checks that SceneVersion differs after a change to which objects or components a scene walk
 * finds, or to their order, and stays equal otherwise. The theory applies one named change to a
 * small hierarchy, and the fact applies actions that must not count. Both step once before reading
 * the starting version, so the setup itself is already accounted for.
 */
using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Tests.Scene;

public sealed class SceneVersionTests
{
    /// <summary>
    /// Each string has to match a case in the switch below; one without a case would change nothing
    /// and fail the final assertion.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "deactivate a parent", "activate", "re-parent", "move among siblings", "move among roots",
        "add a component", "turn a component off", "destroy a component", "destroy an object", "make an object",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_what_a_scene_walk_finds_moves_the_version(string change)
    {
        var rt = new GameRuntime();
        rt.MakeCurrent();
        var parent = new SceneObject("parent");
        var a = new SceneObject("a", parent);
        var b = new SceneObject("b", parent);
        // Made inactive so that the "activate" row is a real change.
        var off = new SceneObject("off", active: false);
        var other = new SceneObject("other");
        var box = a.AddComponent<BoxCollider>();
        rt.Step(0.02f);
        var before = rt.SceneVersion;

        switch (change)
        {
            case "deactivate a parent": parent.SetActive(false); break;
            case "activate": off.SetActive(true); break;
            case "re-parent": b.Transform.SetParent(other.Transform, false); break;
            // b was made after a, so index 0 reverses the order of the two children.
            case "move among siblings": b.Transform.SiblingIndex = 0; break;
            case "move among roots": other.Transform.SiblingIndex = 0; break;
            case "add a component": b.AddComponent<SphereCollider>(); break;
            case "turn a component off": box.Enabled = false; break;
            // Destruction is carried out by the Step, so the version is compared only after it. A
            // Step alone does not move the version, as the other test shows.
            case "destroy a component": ScriptComponent.Destroy(box); rt.Step(0.02f); break;
            case "destroy an object": ScriptComponent.Destroy(a); rt.Step(0.02f); break;
            case "make an object": _ = new SceneObject("new"); break;
        }

        Assert.NotEqual(before, rt.SceneVersion);
    }

    [Fact]
    public void Moving_objects_and_stepping_leave_the_version_alone()
    {
        var rt = new GameRuntime();
        rt.MakeCurrent();
        var o = new SceneObject("o");
        o.AddComponent<BoxCollider>();
        o.SetActive(true);
        rt.Step(0.02f);
        var before = rt.SceneVersion;

        o.Transform.Position = new Vector3(3, 0, 1);
        // The object is already active, so this call changes nothing and must not count as a
        // change.
        o.SetActive(true);
        rt.Step(0.02f);

        Assert.Equal(before, rt.SceneVersion);
    }
}
