using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Tests.Levels;

/// <summary>The street's lamps leave the ways off the lawns open to a car that left the road.</summary>
public sealed class StreetLampTests
{
    [Fact]
    public void No_lamp_stands_in_a_gap_between_the_front_hedges()
    {
        var spans = NeighbourhoodBuilder.HouseWestEdges.Select(x0 => (From: x0 + 1f, To: x0 + 10f)).Append((From: -10f, To: 6f)).ToArray();
        var (first, last) = (spans.Min(s => s.From), spans.Max(s => s.To));
        foreach (var x in StreetBuilder.LampXs.Where(x => x > first - 4f && x < last + 4f))
        {
            Assert.Contains(spans, s => x > s.From + 1f && x < s.To - 1f);
        }
    }
}
