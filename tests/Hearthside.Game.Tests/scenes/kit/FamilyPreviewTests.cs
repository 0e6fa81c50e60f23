/*
 * Runs the family preview scene and records which clips reach nearly full weight. The director
 * changes the clips by itself as the runner steps, and the test only watches the five figures'
 * blenders.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit.Animation;
using Hearthside.Game.Scenes.Preview;

namespace Hearthside.Game.Tests.Scenes.Kit;

/// <summary>The family preview puts everyone through every clip in turn.</summary>
public sealed class FamilyPreviewTests
{
    [Fact]
    public void Each_clip_of_the_preview_comes_to_full_weight_on_every_figure()
    {
        GameRun.Reset();
        var runner = HeadlessRunner.Start([FamilyPreviewScene.Definition]);
        var director = runner.Runtime.FindAll<FamilyPreviewDirector>().Single();
        var rigs = director.figures.Select(f => f.Transform.Find("Model")!.SceneObject.GetComponent<FigureAnimator>()!).ToList();
        Assert.Equal(5, rigs.Count);
        var seen = new HashSet<PoseClip>();
        // Each clip gets 150 steps, with 50 to spare for the last one to fade in.
        for (var i = 0; i < FamilyPreviewDirector.Order.Length * 150 + 50; i++)
        {
            runner.Step();
            foreach (var clip in FamilyPreviewDirector.Order)
            {
                // A clip counts only if all the figures are above 0.9 in the same step.
                if (rigs.All(r => r.Blender.Weight(clip) > 0.9f))
                {
                    seen.Add(clip);
                }
            }
        }

        Assert.Equal(FamilyPreviewDirector.Order.ToHashSet(), seen);
    }
}
