/*
 * Checks when scene loads take effect, when they are refused, and which objects a lookup by name
 * returns. Every test starts from Make, which registers scene "a" at build index 0 and scene "b"
 * at index 1. LoadSceneNow switches at once, while SceneLoader.LoadScene leaves a request that the
 * next Step carries out. The log and _builtB are static and outlive a test, so Make resets both.
 */
using Hearthside.Engine.Diagnostics;
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;

namespace Hearthside.Engine.Tests.Runtime;

public sealed class SceneLoadingTests
{
    private static int _builtB;

    private static GameRuntime Make()
    {
        DebugLog.Reset();
        _builtB = 0;
        return new GameRuntime(new[]
        {
            new SceneDefinition("a", _ => new SceneObject("fromA")),
            new SceneDefinition("b", _ =>
            {
                // Counts builds, so a second load of "b" while it is already active can be seen to
                // build it again.
                _builtB++;
                new SceneObject("fromB");
            }),
        });
    }

    [Fact]
    public void A_load_takes_effect_after_the_current_frame_and_keeps_survivors()
    {
        var rt = Make();
        rt.LoadSceneNow(0);
        var keeper = new SceneObject("keeper");
        rt.DontDestroyOnLoad(keeper);
        var child = new SceneObject("keeperChild", keeper);

        SceneLoader.LoadScene("b");
        Assert.NotNull(rt.Find("fromA"));
        Assert.Equal(0, SceneLoader.ActiveSceneIndex);
        rt.Step(0.02f);
        Assert.Null(rt.Find("fromA"));
        Assert.NotNull(rt.Find("fromB"));
        Assert.Same(keeper, rt.Find("keeper"));
        Assert.Same(child, rt.Find("keeperChild"));
        Assert.Equal("b", SceneLoader.ActiveSceneName);

        SceneLoader.LoadScene(1);
        rt.Step(0.02f);
        Assert.Equal(2, _builtB);
        // The reload must drop the first "fromB" as well as build a new one; otherwise two roots
        // would share the name.
        Assert.Single(rt.Roots, r => r.Name == "fromB");
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("")]
    public void An_unknown_scene_name_is_logged_and_changes_nothing(string name)
    {
        var rt = Make();
        rt.LoadSceneNow(0);
        SceneLoader.LoadScene(name);
        // Only indexes 0 and 1 are registered, so 7 is refused like an unknown name.
        SceneLoader.LoadScene(7);
        rt.Step(0.02f);
        Assert.NotNull(rt.Find("fromA"));
        Assert.Contains($"Scene '{name}' is not in the build list; nothing loaded", DebugLog.Lines);
        Assert.Contains("Scene with build index 7 is not in the build list; nothing loaded", DebugLog.Lines);
    }

    [Fact]
    public void Find_by_name_sees_only_active_objects()
    {
        var rt = Make();
        var parent = new SceneObject("parent");
        var hidden = new SceneObject("target", parent);
        // Only the parent is switched off, so the lookup has to judge the target by its ancestors
        // too.
        parent.SetActive(false);
        Assert.Null(SceneObject.Find("target"));
        parent.SetActive(true);
        Assert.Same(hidden, SceneObject.Find("target"));
    }
}
