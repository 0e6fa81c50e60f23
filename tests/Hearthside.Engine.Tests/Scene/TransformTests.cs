/*
 * Checks world placement through parents, Euler angles and facing, sibling order, lookup by path,
 * and world rotation and scale after changes higher up. Each test makes a GameRuntime first,
 * because scene objects are created without naming one and rely on the current runtime. Positions
 * and directions go through Round before they are compared, while the last theory recomputes the
 * expected values with ChainRotation and ChainScale.
 */
using System.Numerics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Tests.Scene;

public sealed class TransformTests
{
    [Fact]
    public void Children_keep_world_placement_when_reparented_and_follow_their_parent()
    {
        _ = new GameRuntime();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("child");
        child.Transform.Position = new Vector3(10, 0, 5);
        child.Transform.SetParent(parent.Transform);
        Assert.Equal(new Vector3(10, 0, 5), Round(child.Transform.Position));
        // The child is 5 units along world Z from the parent. A yaw of 90 degrees turns the
        // parent's own X axis to world minus Z, so the same offset reads as -5 on local X.
        Assert.Equal(-5f, child.Transform.LocalPosition.X, 4);

        parent.Transform.Position = new Vector3(0, 0, 0);
        // Moving the parent by -10 on X carries the child along, from (10, 0, 5) to (0, 0, 5).
        Assert.Equal(new Vector3(0, 0, 5), Round(child.Transform.Position));
    }

    /// <summary>
    /// The unturned forward direction is plus Z; each row turns it onto another axis, so a wrong
    /// sign or a swapped axis shows up.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    public void Yaw_turns_forward_towards_plus_x_and_negative_pitch_looks_up(float x, float y, float z, float fx, float fy, float fz)
    {
        _ = new GameRuntime();
        var o = new SceneObject("o");
        o.Transform.EulerAngles = new Vector3(x, y, z);
        Assert.Equal(new Vector3(fx, fy, fz), Round(o.Transform.Forward));
    }

    [Fact]
    public void Euler_angles_round_trip_and_look_at_faces_the_target()
    {
        _ = new GameRuntime();
        var o = new SceneObject("o");
        o.Transform.EulerAngles = new Vector3(20, 130, 0);
        Assert.Equal(new Vector3(20, 130, 0), Round(o.Transform.EulerAngles));
        // The object is at the origin, so the direction to the target is (-3, 0, 0) scaled to
        // length one. The earlier angles must leave no trace.
        o.Transform.LookAt(new Vector3(-3, 0, 0));
        Assert.Equal(new Vector3(-1, 0, 0), Round(o.Transform.Forward));
    }

    [Fact]
    public void Sibling_order_and_child_lookup()
    {
        _ = new GameRuntime();
        var p = new SceneObject("p");
        var a = new SceneObject("a", p);
        var b = new SceneObject("b", p);
        Assert.Same(b, p.GetChild(1));
        // Moving b to the front pushes a from index 0 to 1, which the next two assertions read
        // from both sides.
        b.Transform.SiblingIndex = 0;
        Assert.Same(b, p.GetChild(0));
        Assert.Equal(1, a.Transform.SiblingIndex);
        new SceneObject("c", a);
        // The path is relative to p and walked one child name at a time; if a name is not found,
        // as with "x" below, the result is null.
        Assert.Equal("c", p.Transform.Find("a/c")!.SceneObject.Name);
        Assert.Null(p.Transform.Find("a/x"));
    }

    /// <summary>
    /// Three decimals hide floating-point noise. Adding 0f turns a negative zero into a plain zero,
    /// so -0.0001 comes out as 0.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3) + 0f, MathF.Round(v.Y, 3) + 0f, MathF.Round(v.Z, 3) + 0f);

    [Theory]
    [InlineData("turn the parent")]
    [InlineData("scale the parent")]
    [InlineData("turn the grandparent")]
    [InlineData("re-parent")]
    [InlineData("turn the child")]
    public void A_childs_world_rotation_and_scale_follow_every_change_up_the_chain(string change)
    {
        _ = new GameRuntime();
        var grand = new SceneObject("grand");
        var parent = new SceneObject("parent", grand);
        var other = new SceneObject("other");
        other.Transform.EulerAngles = new Vector3(0, 45, 0);
        other.Transform.LocalScale = new Vector3(3);
        var child = new SceneObject("child", parent);
        child.Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        // Rotation and scale are read once before the change, so that a value kept from this point
        // would show up as stale in the comparison below.
        _ = child.Transform.Rotation;
        _ = child.Transform.LossyScale;

        switch (change)
        {
            case "turn the parent": parent.Transform.LocalEulerAngles = new Vector3(0, 30, 0); break;
            case "scale the parent": parent.Transform.LocalScale = new Vector3(2); break;
            case "turn the grandparent": grand.Transform.LocalEulerAngles = new Vector3(0, 0, 20); break;
            // Passing false keeps the local values rather than the world placement, so the child
            // takes on the other parent's 45 degree yaw and threefold scale.
            case "re-parent": child.Transform.SetParent(other.Transform, false); break;
            case "turn the child": child.Transform.LocalEulerAngles = new Vector3(0, 0, 70); break;
        }

        // A quaternion and its negative describe the same rotation, hence the absolute value. A
        // dot product of 0.99999 leaves room for a difference of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(ChainRotation(child.Transform), child.Transform.Rotation)) > 0.99999f);
        Assert.Equal(ChainScale(child.Transform), child.Transform.LossyScale);
    }

    // From the local values up the chain, without anything the transforms keep.
    private static Quaternion ChainRotation(Transform t) =>
        t.Parent == null ? t.LocalRotation : Quaternion.Normalize(ChainRotation(t.Parent) * t.LocalRotation);

    /// <summary>
    /// Scales multiply component by component up to the root; rotations between the levels play no
    /// part.
    /// </summary>
    private static Vector3 ChainScale(Transform t) => t.Parent == null ? t.LocalScale : t.LocalScale * ChainScale(t.Parent);
}
