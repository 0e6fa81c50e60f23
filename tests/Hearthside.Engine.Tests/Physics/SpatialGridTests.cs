/*
 * Checks the grid against brute force: boxes go in under their list index, and a query must return
 * the index of every box that really intersects the queried one, without repeats. Extra indices
 * are accepted, so the grid may answer with near misses. One grid serves all three rounds, cleared
 * and refilled with 301, 501 and then 701 boxes.
 */
using System.Numerics;
using Hearthside.Engine.Physics;

namespace Hearthside.Engine.Tests.Physics;

public sealed class SpatialGridTests
{
    [Fact]
    public void A_query_finds_every_overlapping_box_once_over_several_rebuilds()
    {
        // The fixed seed repeats the same boxes on each run, so a failure can be reproduced.
        var random = new Random(7);
        var grid = new SpatialGrid();
        for (var round = 0; round < 3; round++)
        {
            var boxes = new List<Bounds>();
            for (var i = 0; i < 300 + (round * 200); i++)
            {
                var c = new Vector3(random.NextSingle() * 80 - 40, random.NextSingle() * 6, random.NextSingle() * 80 - 40);
                var e = new Vector3(0.2f + random.NextSingle() * 3);
                boxes.Add(Bounds.FromCenterExtents(c, e));
            }

            // One collider too big for the cells, as the ground is.
            boxes.Add(Bounds.FromCenterExtents(Vector3.Zero, new Vector3(100, 0.5f, 100)));
            grid.Clear(boxes.Count);
            for (var i = 0; i < boxes.Count; i++)
            {
                grid.Insert(i, boxes[i]);
            }

            var found = new List<int>();
            // Every seventh box is used as a query, which makes 43 queries for the first 301
            // boxes.
            for (var q = 0; q < boxes.Count; q += 7)
            {
                found.Clear();
                grid.Query(boxes[q], found);
                Assert.Equal(found.Count, found.Distinct().Count());
                for (var i = 0; i < boxes.Count; i++)
                {
                    if (boxes[q].Intersects(boxes[i]))
                    {
                        Assert.Contains(i, found);
                    }
                }
            }

            // This query encloses even the oversized box, so the answer must hold every index.
            found.Clear();
            grid.Query(Bounds.FromCenterExtents(Vector3.Zero, new Vector3(200)), found);
            Assert.Equal(boxes.Count, found.Distinct().Count());
        }
    }
}
