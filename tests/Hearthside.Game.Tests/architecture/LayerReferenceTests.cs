/*
 * Loads an assembly by name and reads the references recorded in its metadata, with one theory
 * case for each forbidden pair of assembly and layer above it.
 */
using System.Reflection;

namespace Hearthside.Game.Tests.Architecture;

/// <summary>The layers reference one way only: the engine knows no game, the game knows no raylib and no autopilot.</summary>
public sealed class LayerReferenceTests
{
    public static TheoryData<string, string> Forbidden => new()
    {
        { "Hearthside.Engine", "Hearthside.Game" },
        { "Hearthside.Engine", "Hearthside.Autopilot" },
        { "Hearthside.Engine", "Raylib-cs" },
        { "Hearthside.Game", "Hearthside.Autopilot" },
        { "Hearthside.Game", "Raylib-cs" },
        { "Hearthside.Game", "Hearthside" },
        { "Hearthside.Autopilot", "Raylib-cs" },
        { "Hearthside.Autopilot", "Hearthside" },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void An_assembly_does_not_reference_a_layer_above_it(string assembly, string above)
    {
        var references = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name).ToList();

        // An empty list would let the next check pass without proving anything, so the list must
        // first hold some reference.
        Assert.NotEmpty(references);
        Assert.DoesNotContain(above, references);
    }
}
