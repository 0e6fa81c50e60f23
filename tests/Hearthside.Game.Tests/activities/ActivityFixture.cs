using Hearthside.Game.Activities;
using Hearthside.Game.Core;

namespace Hearthside.Game.Tests.Activities;

/// <summary>A fresh headless runtime with a seeded random source for one test.</summary>
internal static class ActivityFixture
{
    public static HeadlessRunner Runner(int seed = 1)
    {
        GameRun.Reset();
        GameRandom.Reseed(seed);
        return new HeadlessRunner(new GameRuntime());
    }

    /// <summary>Builds objects as a scene does: components wake once the builder is done.</summary>
    public static T Build<T>(HeadlessRunner runner, Func<T> build)
    {
        T result;
        using (runner.Runtime.DeferWake())
        {
            result = build();
        }

        runner.Step();
        return result;
    }
}
