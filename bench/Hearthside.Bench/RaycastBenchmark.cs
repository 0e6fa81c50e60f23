using System.Diagnostics;
using System.Numerics;
using Hearthside.Engine.Physics;
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Bench;

/// <summary>Ray casts per second against a field of static colliders, through random rays across it.</summary>
public static class RaycastBenchmark
{
    public static (double RaysPerSecond, double HitFraction) Run(int colliders, BenchSettings settings)
    {
        // The same collider density as the towns: a quarter of the objects have colliders.
        var half = TownScene.HalfSize(colliders * 4);
        var random = new Random(99);
        var runtime = new GameRuntime(new[] { new SceneDefinition("Field", _ => Build(colliders, half, random)) });
        runtime.LoadSceneNow(0);
        runtime.Step(FrameBenchmark.FrameSeconds);

        var rays = new Ray[4096];
        for (var i = 0; i < rays.Length; i++)
        {
            var from = new Vector3((random.NextSingle() * 2 - 1) * half, 0.2f + random.NextSingle() * 10f, (random.NextSingle() * 2 - 1) * half);
            var to = new Vector3((random.NextSingle() * 2 - 1) * half, 0f, (random.NextSingle() * 2 - 1) * half);
            rays[i] = new Ray(from, to - from);
        }

        var physics = runtime.Physics;
        var hits = 0;
        for (var i = 0; i < rays.Length; i++)
        {
            if (physics.Raycast(rays[i], out _))
            {
                hits++;
            }
        }

        var warm = Stopwatch.StartNew();
        for (var i = 0; warm.Elapsed.TotalSeconds < settings.WarmupSeconds; i++)
        {
            physics.Raycast(rays[i & (rays.Length - 1)], out _);
        }

        var samples = new List<double>(settings.RayBatches);
        var k = 0;
        for (var b = 0; b < settings.RayBatches; b++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < settings.RaysPerBatch; i++)
            {
                physics.Raycast(rays[k], out _);
                k = (k + 1) & (rays.Length - 1);
            }

            watch.Stop();
            samples.Add(settings.RaysPerBatch / watch.Elapsed.TotalSeconds);
        }

        return (Median.Of(samples), hits / (double)rays.Length);
    }

    private static void Build(int colliders, float half, Random random)
    {
        for (var i = 0; i < colliders; i++)
        {
            var o = new SceneObject("Solid" + i);
            o.Transform.Position = new Vector3((random.NextSingle() * 2 - 1) * half, 0.5f, (random.NextSingle() * 2 - 1) * half);
            o.Transform.EulerAngles = new Vector3(0, random.NextSingle() * 360, 0);
            var size = 0.4f + random.NextSingle() * 1.2f;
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
                    c.Radius = size * 0.3f;
                    c.Height = size * 1.5f;
                    break;
            }
        }
    }
}
