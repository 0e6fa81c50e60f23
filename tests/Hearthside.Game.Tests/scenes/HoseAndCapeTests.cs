/*
 * Tests two pieces of generated geometry: the hose curve with its tube mesh, and the cape made of
 * a chain of pieces swayed by CapeSway. The hose test works on the meshes alone, while the cape
 * test needs a running scene, because the sway builds up over steps. There the hem's distance
 * behind the body is measured at rest, then again after she has been moved forward.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Prefabs;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>The hoses curve through their points without kinks, and Super Mum's cape hangs behind her and flies back as she runs.</summary>
public sealed class HoseAndCapeTests
{
    [Fact]
    public void A_hose_passes_through_its_points_and_bends_smoothly_between_them()
    {
        Vector3[] points = [new(0, 1, 0), new(0, 0.5f, -0.5f), new(0.5f, 0.05f, -1f), new(1.5f, 0.05f, -1.2f)];
        var path = HoseMeshes.Smooth(points, 4);

        // Each span between two points gives four steps, plus one for the starting point: 4 points
        // make 3 * 4 + 1 = 13 samples, and point i sits at index i * 4.
        Assert.Equal((points.Length - 1) * 4 + 1, path.Count);
        for (var i = 0; i < points.Length; i++)
        {
            Assert.True(Vector3.Distance(points[i], path[i * 4]) < 1e-4f, $"point {i} missed");
        }

        // No step of the curve turns sharply: it is a sag, not a broken stick.
        for (var i = 1; i + 1 < path.Count; i++)
        {
            var a = Vector3.Normalize(path[i] - path[i - 1]);
            var b = Vector3.Normalize(path[i + 1] - path[i]);
            // A dot product of 0.8 between unit directions allows a turn of about 37 degrees from
            // one step to the next.
            Assert.True(Vector3.Dot(a, b) > 0.8f, $"kink at {i}");
        }

        var mesh = HoseMeshes.Tube(points, 0.05f);
        Assert.Equal(mesh.Vertices.Length, mesh.Colors!.Length);
        Assert.All(mesh.Vertices, v => Assert.True(v.Y > -0.01f, $"hose under the lawn at {v}"));
    }

    [Fact]
    public void The_cape_hangs_behind_her_and_flies_back_further_while_she_runs()
    {
        GameRun.Reset();
        SceneObject mum = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("S", _ =>
        {
            mum = FighterMomPrefab.Create(null, null).Root;
            mum.SetActive(true);
            // Physics and the walking controller are both switched off, so she moves just when the
            // test moves her.
            mum.GetComponent<Rigidbody>()!.IsKinematic = true;
            mum.GetComponent<ThirdPersonController>()!.Enabled = false;
        })]);
        var cape = mum.GetComponentInChildren<CapeSway>()!;
        Assert.Equal(CapeMeshes.Pieces, cape.pieces.Length);
        var hem = cape.pieces[^1];

        // Distance from her position back to the lower edge of the last cape piece, measured along
        // her facing; it is positive when the hem is behind her.
        float Behind() => -Vector3.Dot(hem.TransformPoint(new Vector3(0, -CapeMeshes.PieceHeight, 0)) - mum.Transform.Position, mum.Transform.Forward);
        runner.Step(30);
        var atRest = Behind();
        for (var i = 0; i < 50; i++)
        {
            // 0.1 m a step for 50 steps carries her 5 m forward.
            mum.Transform.Position += mum.Transform.Forward * 0.1f;
            runner.Step();
        }

        var running = Behind();
        Assert.InRange(atRest, 0.2f, 0.6f);
        Assert.True(running > atRest + 0.15f, $"the hem stays at {running:0.00} m behind her while she runs ({atRest:0.00} m at rest)");
        Assert.True(hem.Position.Y > 0.3f, "the hem drags on the ground");
    }
}
