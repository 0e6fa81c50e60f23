using Hearthside.Game.Level.Beats;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Levels;

/// <summary>The hidden cat of level 4 is found by sight too, not by its meow alone (a player may play without sound).</summary>
public sealed class Level4CatCueTests
{
    [Theory]
    [InlineData("MomTask1_CatByThePassage")]
    [InlineData("HidingCat")]
    public void Over_each_hiding_place_of_the_cat_a_bubble_shows_while_the_cat_waits_there(string place)
    {
        using var scene = new RealGameplayScene(4);
        var bubble = scene.Runner.Runtime.FindAll<BobRig>(includeInactive: true).SingleOrDefault(b => b.Name == "MeowBubble" && Above(b.Transform, place) != null)?.SceneObject;
        var zone = bubble == null ? null : Above(bubble.Transform, place)!.SceneObject;

        Assert.NotNull(bubble);
        Assert.True(bubble!.ActiveSelf, "the bubble is switched off");
        // Over the cat, about head height for a walker looking down at the lawn, and goes with the cat.
        Assert.InRange(bubble.Transform.Position.Y - zone!.Transform.Position.Y, 0.8f, 1.6f);
        if (zone.GetComponent<FetchItem>() is { } item)
        {
            Assert.True(bubble.Transform.IsChildOf(item.Transform), "the bubble stays when the cat is led away");
        }
    }

    private static Transform? Above(Transform t, string name)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
        {
            if (p.SceneObject.Name == name)
            {
                return p;
            }
        }

        return null;
    }
}
