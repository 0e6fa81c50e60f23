using System.Globalization;
using Hearthside.Engine.Diagnostics;

namespace Hearthside.Bench;

/// <summary>Headless engine benchmarks: frame cost of generated towns and ray casts per second.</summary>
public static class Program
{
    private const double PerObjectGrowthLimit = 1.5;
    private const double RayGrowthLimit = 4.0;
    private const double TrafficGrowthLimit = 6.0;

    /// <summary>One frame at 60 frames a second.</summary>
    private const double RouteFrameLimitMs = 16.7;

    public static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Contains("--help"))
        {
            Console.WriteLine("Hearthside.Bench [--quick] [--traffic] [--camera] [--routes]   headless frame cost, ray casts and traffic (run in Release); --traffic: the traffic step only; --camera: the walking camera's sight only; --routes: one plan of the guide's way");
            return 0;
        }

        if (args.Contains("--routes"))
        {
            return RunRoutes(args.Contains("--quick") ? 10 : 40);
        }

        if (args.Contains("--camera"))
        {
            return RunCamera(args.Contains("--quick") ? BenchSettings.Quick : BenchSettings.Full);
        }

        if (args.Contains("--traffic"))
        {
            // A throw-away run first, so the 1x step does not pay for the JIT's tiering.
            var only = args.Contains("--quick") ? BenchSettings.Quick : BenchSettings.Full;
            TrafficBenchmark.Run(1, only with { Batches = 1, WarmupSeconds = only.WarmupSeconds * 2 });
            return RunTraffic(only);
        }

        var quick = args.Contains("--quick");
        var settings = quick ? BenchSettings.Quick : BenchSettings.Full;
#if DEBUG
        Console.WriteLine("warning: Debug build; figures are not representative (use -c Release)");
#endif
        Console.WriteLine($"Headless engine benchmark ({(quick ? "quick" : "full")}), {Environment.ProcessorCount} cores, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC");
        Console.WriteLine($"frames: {settings.WarmupFrames} warm-up (and at least {settings.WarmupSeconds} s), {settings.Batches} batches of {settings.FramesPerBatch}, Step({FrameBenchmark.FrameSeconds}) = one physics step");
        Console.WriteLine();
        Console.WriteLine("| objects | colliders | median us/frame | min..max batch | us/object | enter+exit/frame | stay/frame | bytes alloc/frame |");
        Console.WriteLine("| ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");

        // A throw-away run first, so the first measured size does not pay for the JIT's tiering.
        FrameBenchmark.Run(2000, settings with { Batches = 1, WarmupSeconds = settings.WarmupSeconds * 2 });

        var results = new List<FrameResult>();
        foreach (var n in new[] { 500, 2000, 8000 })
        {
            var r = FrameBenchmark.Run(n, settings);
            results.Add(r);
            Console.WriteLine($"| {r.Objects} | {r.Colliders} | {r.MedianMicroseconds:F0} | {r.MinMicroseconds:F0}..{r.MaxMicroseconds:F0} | {r.PerObjectMicroseconds:F3} | {r.EnterExitPerFrame:F1} | {r.StaysPerFrame:F1} | {r.AllocatedBytesPerFrame:F0} |");
        }

        Console.WriteLine();
        Console.WriteLine("| colliders | ray casts/s | us/ray | hits |");
        Console.WriteLine("| ---: | ---: | ---: | ---: |");
        var rayResults = RaycastBenchmark.Run(new[] { 1000, 4000, 16000 }, settings);
        foreach (var r in rayResults)
        {
            Console.WriteLine($"| {r.Colliders} | {r.RaysPerSecond:F0} | {1e6 / r.RaysPerSecond:F2} | {r.HitFraction:P0} |");
        }

        var trafficHolds = RunTraffic(settings) == 0;
        var ratio = results[^1].PerObjectMicroseconds / results[0].PerObjectMicroseconds;
        var rayRatio = rayResults[^1].Growth;
        var holds = ratio <= PerObjectGrowthLimit;
        var raysHold = rayRatio <= RayGrowthLimit;
        Console.WriteLine($"target: us/object at 8000 / at 500 = {ratio:F2} (at most {PerObjectGrowthLimit}): {(holds ? "holds" : "DOES NOT HOLD")}");
        Console.WriteLine($"target: us/ray at 16000 / at 1000 colliders = {rayRatio:F2} (median of the rounds, fields timed in turns; at most sqrt(16) = {RayGrowthLimit}): {(raysHold ? "holds" : "DOES NOT HOLD")}");
        return holds && raysHold && trafficHolds ? 0 : 1;
    }

    /// <summary>The walking camera's cost a step in a few levels' real scenes, with and without it in turns.</summary>
    private static int RunCamera(BenchSettings settings)
    {
        const int turns = 5;
        CameraSightBenchmark.Run(1, settings with { Batches = 1, WarmupSeconds = settings.WarmupSeconds * 2 }, 1);
        Console.WriteLine($"Walking camera sight, {Environment.ProcessorCount} cores, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {turns} turns of {settings.Batches} batches of {settings.FramesPerBatch} steps");
        Console.WriteLine("| level | drawn shapes | of them moving | median us/step with camera | without | camera us/step (median of turns) |");
        Console.WriteLine("| ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var level in new[] { 1, 5, 7, 9, 12 })
        {
            var r = CameraSightBenchmark.Run(level, settings, turns);
            Console.WriteLine($"| {level} | {r.Shapes} | {r.Moving} | {r.With:F0} | {r.Without:F0} | {r.Cost:F0} |");
        }

        return 0;
    }

    /// <summary>One plan of the guide's way on foot and by car in the real scene, against one frame.</summary>
    private static int RunRoutes(int plans)
    {
        Console.WriteLine($"Guide route plans, {plans} of each way, {Environment.ProcessorCount} cores, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC");
        Console.WriteLine("| way | median ms/plan | slowest ms | points |");
        Console.WriteLine("| --- | ---: | ---: | ---: |");
        var results = RouteBenchmark.Run(plans);
        foreach (var (name, median, slowest, points) in results)
        {
            Console.WriteLine($"| {name} | {median:F2} | {slowest:F2} | {points} |");
        }

        var worst = results.Max(r => r.Median);
        var holds = worst <= RouteFrameLimitMs;
        Console.WriteLine($"target: a plan at most one frame ({RouteFrameLimitMs} ms), it runs only when a step starts or the player strays: {worst:F2} ms, {(holds ? "holds" : "DOES NOT HOLD")}");
        return holds ? 0 : 1;
    }

    /// <summary>
    /// The traffic step at 1x and 16x, measured in turns (1x, 16x, 1x, 16x ...), each turn a fresh scene, so
    /// that a shared machine's slow and fast spells fall on both; the ratio is the median of the turns'
    /// ratios. 0 when the 16x step is within its limit of the 1x one.
    /// </summary>
    private static int RunTraffic(BenchSettings settings)
    {
        Console.WriteLine();
        Console.WriteLine("| traffic | colliders | median us/step | turns (us/step) | fastest batch us/step | bytes alloc/step |");
        Console.WriteLine("| ---: | ---: | ---: | ---: | ---: | ---: |");
        var turns = settings == BenchSettings.Quick ? 2 : 5;
        var single = new List<double>();
        var many = new List<double>();
        var ratios = new List<double>();
        (double Us, int Colliders, double Bytes, double Fastest) last1 = default, last16 = default;
        var fastest1 = double.PositiveInfinity;
        var fastest16 = double.PositiveInfinity;
        for (var t = 0; t < turns; t++)
        {
            last1 = TrafficBenchmark.Run(1, settings);
            last16 = TrafficBenchmark.Run(16, settings);
            single.Add(last1.Us);
            many.Add(last16.Us);
            ratios.Add(last16.Us / Math.Max(last1.Us, 1e-9));
            fastest1 = Math.Min(fastest1, last1.Fastest);
            fastest16 = Math.Min(fastest16, last16.Fastest);
        }

        Console.WriteLine($"| 1x | {last1.Colliders} | {Median.Of(single):F0} | {string.Join(' ', single.Select(v => v.ToString("F0")))} | {fastest1:F1} | {last1.Bytes:F0} |");
        Console.WriteLine($"| 16x | {last16.Colliders} | {Median.Of(many):F0} | {string.Join(' ', many.Select(v => v.ToString("F0")))} | {fastest16:F1} | {last16.Bytes:F0} |");
        var trafficRatio = Median.Of(ratios);
        var trafficHolds = trafficRatio <= TrafficGrowthLimit;
        Console.WriteLine();
        Console.WriteLine($"fastest batches 16x / 1x = {fastest16 / Math.Max(fastest1, 1e-9):F2} (the least disturbed step of each)");
        Console.WriteLine($"target: step with 16x traffic / 1x = {trafficRatio:F2} (median of the turns' ratios {string.Join(' ', ratios.Select(v => v.ToString("F2")))}; at most {TrafficGrowthLimit}): {(trafficHolds ? "holds" : "DOES NOT HOLD")}");
        return trafficHolds ? 0 : 1;
    }
}
