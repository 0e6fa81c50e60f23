/*
 * Builds one Field per collider count, warms each, then times them in rounds and turns the rates
 * into RayResults. A Field loads its scene, steps it once and prepares a fixed set of rays, which
 * its batches then cycle through. Every result carries the same growth figure, which belongs to
 * the whole run.
 */
using System.Diagnostics;
using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Bench;

/// <summary>
/// Ray casts against fields of static colliders, through random rays across each. The fields are built
/// first and then timed in turns (one batch on each, round after round), so a shared machine's fast and
/// slow spells fall on every size alike; the growth is the median of the rounds' ratios.
/// </summary>
public static class RaycastBenchmark
{
    /// <summary>
    /// Pass the counts from smallest to largest, since growth compares the last field with the
    /// first. At least one count and one round are needed: the ends are indexed directly, and the
    /// median of no samples fails.
    /// </summary>
    public static RayResult[] Run(int[] colliderCounts, BenchSettings settings)
    {
        var fields = colliderCounts.Select(n => new Field(n)).ToArray();
        foreach (var f in fields)
        {
            f.Warm(settings.WarmupSeconds);
        }

        var perField = fields.Select(_ => new List<double>(settings.RayBatches)).ToArray();
        var growth = new List<double>(settings.RayBatches);
        for (var b = 0; b < settings.RayBatches; b++)
        {
            for (var i = 0; i < fields.Length; i++)
            {
                perField[i].Add(fields[i].Batch(settings.RaysPerBatch));
            }

            // The samples are rates, so first over last gives the cost of the last over the first:
            // 2,000,000 rays/s against 1,000,000 gives a growth of 2.
            growth.Add(perField[0][b] / perField[^1][b]);
        }

        var growthMedian = Median.Of(growth);
        return fields.Select((f, i) => new RayResult(f.Colliders, Median.Of(perField[i]), f.HitFraction, growthMedian)).ToArray();
    }

    private sealed class Field
    {
        private readonly PhysicsWorld _physics;
        /// <summary>
        /// The length must stay a power of two, because Batch wraps its index with a bit mask.
        /// </summary>
        private readonly Ray[] _rays = new Ray[4096];
        private int _next;

        /// <summary>
        /// The half-width grows with the square root of the count: 1000 colliders give about 70.7
        /// and 4000 about 141.4, so four times the colliders cover four times the ground.
        /// </summary>
        public Field(int colliders)
        {
            Colliders = colliders;

            // The same collider density as the towns: a quarter of the objects have colliders.
            var half = TownScene.HalfSize(colliders * 4);
            var random = new Random(99);
            // Build and the ray loop share one seeded generator, so adding or removing a draw in
            // Build changes the rays as well.
            var runtime = new GameRuntime(new[] { new SceneDefinition("Field", _ => Build(colliders, half, random)) });
            runtime.LoadSceneNow(0);
            runtime.Step(FrameBenchmark.FrameSeconds);
            for (var i = 0; i < _rays.Length; i++)
            {
                var from = new Vector3((random.NextSingle() * 2 - 1) * half, 0.2f + random.NextSingle() * 10f, (random.NextSingle() * 2 - 1) * half);
                var to = new Vector3((random.NextSingle() * 2 - 1) * half, 0f, (random.NextSingle() * 2 - 1) * half);
                // Each ray starts 0.2 to 10.2 up and aims at a ground point; the direction is
                // passed with its full length.
                _rays[i] = new Ray(from, to - from);
            }

            _physics = runtime.Physics;
            // Casts each prepared ray once, outside the timing, so the hit fraction does not
            // depend on the batch size.
            var hits = 0;
            foreach (var ray in _rays)
            {
                if (_physics.Raycast(ray, out _))
                {
                    hits++;
                }
            }

            HitFraction = hits / (double)_rays.Length;
        }

        public int Colliders { get; }

        public double HitFraction { get; }

        public void Warm(double seconds)
        {
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < seconds)
            {
                // Also moves _next on, so the first timed batch starts wherever warm-up stopped.
                Batch(1000);
            }
        }

        /// <summary>Ray casts per second over one batch.</summary>
        public double Batch(int rays)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < rays; i++)
            {
                _physics.Raycast(_rays[_next], out _);
                // Wraps without a division: after 4095, 4096 & 4095 gives 0. The position carries
                // over between batches, so they continue through the rays instead of restarting.
                _next = (_next + 1) & (_rays.Length - 1);
            }

            watch.Stop();
            return rays / watch.Elapsed.TotalSeconds;
        }
    }

    private static void Build(int colliders, float half, Random random)
    {
        for (var i = 0; i < colliders; i++)
        {
            var o = new SceneObject("Solid" + i);
            o.Transform.Position = new Vector3((random.NextSingle() * 2 - 1) * half, 0.5f, (random.NextSingle() * 2 - 1) * half);
            o.Transform.EulerAngles = new Vector3(0, random.NextSingle() * 360, 0);
            var size = 0.4f + random.NextSingle() * 1.2f;
            // Deals boxes, spheres and capsules in turn, so each shape makes up about a third of
            // any field.
            switch (i % 3)
            {
                case 0:
                    o.AddComponent<BoxCollider>().Size = new Vector3(size);
                    break;
                case 1:
                    o.AddComponent<SphereCollider>().Radius = size * 0.5f;
                    break;
                default:
                    var c = o.AddComponent<CapsuleCollider>();
                    // A size of 1 gives a capsule of radius 0.3 and height 1.5.
                    c.Radius = size * 0.3f;
                    c.Height = size * 1.5f;
                    break;
            }
        }
    }
}
