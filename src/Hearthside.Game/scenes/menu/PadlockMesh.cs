/*
 * Models a padlock from coloured boxes, an ellipsoid and tubes, and hands out one mesh for the
 * whole process. Get builds it on first use through the Lazy and returns the same instance
 * afterwards, so a caller must not alter it.
 */
using Hearthside.Game.Scenes.Kit.Modelling;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>A padlock modelled in code: a gold body with a keyhole and a silver shackle, about 0.6 m tall.</summary>
public static class PadlockMesh
{
    [ProcessWide("The padlock's mesh never changes; every run shares it.")]
    private static readonly Lazy<Mesh> Shared = new(Build);

    public static Mesh Get() => Shared.Value;

    private static Mesh Build()
    {
        var gold = Color.FromHex("#F5C21B");
        var silver = Color.FromHex("#C8CCD2");
        var dark = Color.FromHex("#3A2E12");
        var b = new MeshBuilder()
            .Box(new Vector3(0, 0.2f, 0), new Vector3(0.5f, 0.4f, 0.18f), gold)
            .Ellipsoid(new Vector3(0, 0.24f, 0.092f), new Vector3(0.045f, 0.045f, 0.01f), dark, null, 8, 3)
            .Box(new Vector3(0, 0.15f, 0.092f), new Vector3(0.03f, 0.1f, 0.012f), dark);

        // The shackle: a half ring on two legs.
        Vector3 previous = default;
        // Nine points make eight tubes: k = 0 is (0.16, 0.5), k = 4 the top at (0, 0.66), k = 8
        // (-0.16, 0.5). The first point only sets the start.
        for (var k = 0; k <= 8; k++)
        {
            var a = MathF.PI * k / 8f;
            var p = new Vector3(MathF.Cos(a) * 0.16f, 0.5f + (MathF.Sin(a) * 0.16f), 0);
            if (k > 0)
            {
                b.Tube(previous, p, 0.035f, 0.035f, silver, 6, 1);
            }

            previous = p;
        }

        // The legs start at 0.38, inside the body whose top is 0.4, so no gap shows.
        b.Tube(new Vector3(-0.16f, 0.38f, 0), new Vector3(-0.16f, 0.5f, 0), 0.035f, 0.035f, silver, 6, 1);
        b.Tube(new Vector3(0.16f, 0.38f, 0), new Vector3(0.16f, 0.5f, 0), 0.035f, 0.035f, silver, 6, 1);
        return b.Build();
    }
}
