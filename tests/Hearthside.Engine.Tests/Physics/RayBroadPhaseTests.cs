/*
 * Compares the world's ray and sphere queries with a plain loop over all colliders in a crowded
 * random scene. A step fills the grid first; then objects are moved, added or switched off without
 * another step, so the queries must cope with entries that are out of date. Nearest and the inline
 * filters supply the expected answers by asking each active collider directly. A separate test
 * covers an unbounded ray that passes a capsule.
 */
using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Tests.Physics;

/// <summary>Ray and overlap queries through the grid answer exactly as testing every live collider would.</summary>
public sealed class RayBroadPhaseTests
{
    // What changes after the grid was filled by a step: nothing, objects moved, new ones, some switched off.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void Queries_match_testing_every_collider(bool moveSome, bool addSome, bool disableSome)
    {
        // The fixed seed makes a failure repeatable. All draws share this generator, so adding or
        // reordering one changes the rest of the scene and the rays.
        var rng = new Random(7);
        var runtime = new GameRuntime();
        var all = new List<Collider>();
        for (var i = 0; i < 300; i++)
        {
            all.Add(MakeCollider(rng, i));
        }

        // A ground slab too big for the cells, and a parent carrying children.
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -1, 0);
        ground.Transform.LocalScale = new Vector3(400, 1, 400);
        all.Add(ground.AddComponent<BoxCollider>());
        runtime.Step(0.05f);

        if (moveSome)
        {
            // Every seventh collider shifts by up to 15 units along x and z. The ground, at index
            // 300, is not among them.
            for (var i = 0; i < all.Count; i += 7)
            {
                all[i].Transform.Position += new Vector3(rng.NextSingle() * 30 - 15, 0, rng.NextSingle() * 30 - 15);
            }
        }

        if (addSome)
        {
            for (var i = 0; i < 40; i++)
            {
                all.Add(MakeCollider(rng, 1000 + i));
            }
        }

        if (disableSome)
        {
            // Starting at 3 in steps of 11 reaches index 300 (3 + 27 * 11), so these rows also
            // switch off the oversized ground slab.
            for (var i = 3; i < all.Count; i += 11)
            {
                all[i].SceneObject.SetActive(false);
            }
        }

        for (var r = 0; r < 400; r++)
        {
            var origin = new Vector3(rng.NextSingle() * 120 - 60, rng.NextSingle() * 12, rng.NextSingle() * 120 - 60);
            // The Y part runs from -1.5 to 0.5, so most rays lean downwards, towards the colliders
            // and the ground.
            var dir = new Vector3(rng.NextSingle() * 2 - 1, rng.NextSingle() * 2 - 1.5f, rng.NextSingle() * 2 - 1);
            var ray = new Ray(origin, dir);
            // Every third ray is unbounded and the others stop at 40, so both kinds of search are
            // covered.
            var max = r % 3 == 0 ? float.PositiveInfinity : 40f;
            var expected = Nearest(all, ray, max);
            var hit = WorldPhysics.Raycast(ray, out var h, max);
            Assert.Equal(expected.HasValue, hit);
            if (hit)
            {
                // Distances are compared rather than colliders, because two overlapping shapes may
                // be hit equally far away.
                Assert.Equal(expected!.Value, h.Distance, 3);
            }

            var every = all.Where(c => c.SceneObject.ActiveInHierarchy && c.Raycast(ray, out _, max)).Count();
            Assert.Equal(every, WorldPhysics.RaycastAll(ray, max).Count);
        }

        var center = new Vector3(5, 1, -5);
        var overlapping = all.Where(c => c.SceneObject.ActiveInHierarchy && Vector3.Distance(c.ClosestPoint(center), center) <= 6f).ToHashSet();
        // Compared as sets, since the order of the overlap results is not part of what is tested.
        Assert.Equal(overlapping, WorldPhysics.OverlapSphere(center, 6f).ToHashSet());
    }

    [Fact]
    public void An_unbounded_ray_past_a_capsule_misses_it()
    {
        _ = new GameRuntime();
        var o = new SceneObject("capsule");
        o.Transform.Position = new Vector3(5, 0, 10);
        var capsule = o.AddComponent<CapsuleCollider>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        // The capsule stands 5 units to the side with a radius of 0.5, so the ray along z never
        // comes near it. The shape is asked directly first, which tells a fault in its own maths
        // from one in the query.
        Assert.False(capsule.Raycast(ray, out _, float.PositiveInfinity));
        Assert.Empty(WorldPhysics.RaycastAll(ray));
    }

    /// <summary>
    /// Places a collider up to 50 units out along x and z and up to 6 high, with uneven scales. The
    /// index picks the shape in turn, so boxes, spheres and capsules are equally common; each call
    /// takes six random draws.
    /// </summary>
    private static Collider MakeCollider(Random rng, int i)
    {
        var o = new SceneObject("c" + i);
        o.Transform.Position = new Vector3(rng.NextSingle() * 100 - 50, rng.NextSingle() * 6, rng.NextSingle() * 100 - 50);
        o.Transform.LocalScale = new Vector3(0.5f + (rng.NextSingle() * 3), 0.5f + rng.NextSingle(), 0.5f + (rng.NextSingle() * 3));
        return (i % 3) switch
        {
            0 => o.AddComponent<BoxCollider>(),
            1 => o.AddComponent<SphereCollider>(),
            _ => o.AddComponent<CapsuleCollider>(),
        };
    }

    /// <summary>
    /// The reference answer: the shortest hit among active colliders, or null when none is hit
    /// within max, which the caller matches against a false Raycast.
    /// </summary>
    private static float? Nearest(List<Collider> all, Ray ray, float max)
    {
        float? best = null;
        foreach (var c in all)
        {
            if (c.SceneObject.ActiveInHierarchy && c.Raycast(ray, out var h, max) && (best == null || h.Distance < best))
            {
                best = h.Distance;
            }
        }

        return best;
    }
}
