/*
 * Builds the scene behind the main menu in one pass: ground, road, houses, plants and hills hang
 * from a single root, then MenuLife adds the moving things and a camera is aimed at the result.
 * Build returns that root, which holds everything including the camera. The positions are fixed
 * numbers that must agree with those in MenuLife, above all the road's z and the family's door.
 */
using Hearthside.Game.Scenes.Art;

namespace Hearthside.Game.Scenes.Menu;

/// <summary>The little town seen behind the main menu: the family house, a lawn, trees and hills, and the life in it.</summary>
public static class MenuBackdrop
{
    public static SceneObject Build()
    {
        var root = new SceneObject("MenuBackdrop");
        Props.Sun(root);
        Props.Shape("Lawn", root, PrimitiveMesh.Plane, Vector3.Zero, new Vector3(160, 1, 160), MenuArt.Lawn, shadows: false);
        // Covers z -12 to -6, centred on the same -9 as MenuLife.RoadZ. The car's lanes lie 1.4
        // either side of it and the strollers keep just off its edges, so move them together.
        Props.Shape("Road", root, PrimitiveMesh.Cube, new Vector3(0, 0.02f, -9), new Vector3(160, 0.04f, 6), Color.FromHex("#7D8A99"), shadows: false);
        for (var x = -60; x <= 60; x += 8)
        {
            // Rests on the road's top at 0.04; two surfaces at one height would flicker.
            Props.Shape("Stripe", root, PrimitiveMesh.Cube, new Vector3(x, 0.05f, -9), new Vector3(3, 0.02f, 0.3f), Color.White, shadows: false);
        }

        Props.Shape("Path", root, PrimitiveMesh.Cube, new Vector3(6, 0.03f, -4.5f), new Vector3(1.6f, 0.04f, 5), Color.FromHex("#E8D9BC"), shadows: false);
        Props.House("FamilyHouse", root, new Vector3(6, 0, 0), Color.FromHex("#FFF6E6"), Color.FromHex("#E0664F"));
        Props.House("NeighbourHouse", root, new Vector3(16, 0, 3), Color.FromHex("#BFE3F7"), Color.FromHex("#5B6B7D"), -10);
        // Right of the family's, where the menu's buttons leave the view open.
        Props.House("BlueHouse", root, new Vector3(27, 0, 7), Color.FromHex("#CDEFD9"), Color.FromHex("#B5523B"), -18);
        Props.Tree("Tree1", root, new Vector3(0.5f, 0, -2), 1.1f);
        Props.Tree("Tree2", root, new Vector3(11.5f, 0, -1), 0.9f);
        Props.Tree("Tree3", root, new Vector3(22, 0, -2), 1.2f);
        Props.Tree("Tree4", root, new Vector3(-10, 0, 0), 1f);
        foreach (var (x, z, c) in new[] { (3f, -3.2f, "#FF6F91"), (4f, -3.4f, "#FFC93C"), (8.3f, -3.3f, "#C7A2F0"), (9.2f, -3.1f, "#FF8A70") })
        {
            Props.Shape("Flower", root, PrimitiveMesh.Sphere, new Vector3(x, 0.25f, z), new Vector3(0.5f, 0.5f, 0.5f), Color.FromHex(c));
        }

        for (var i = 0; i < 7; i++)
        {
            var x = -50 + (i * 18);
            // Centres sit 4 below the lawn, so only the rounded tops show. The remainders vary
            // depth (40, 46, 52), height (18, 24) and colour.
            Props.Shape("Hill", root, PrimitiveMesh.Sphere, new Vector3(x, -4, 40 + ((i % 3) * 6)), new Vector3(34, 18 + ((i % 2) * 6), 20), Color.FromHex(i % 2 == 0 ? "#8CCB7A" : "#9FD68B"), shadows: false);
        }

        MenuLife.Build(root, new Vector3(6, 0, -2));

        var cam = new SceneObject("MenuCamera", root);
        // The house stands right of centre, clear of the buttons on the left.
        cam.Transform.Position = new Vector3(-4, 4.2f, -17);
        cam.Transform.LookAt(new Vector3(1.5f, 2.4f, 0));
        cam.AddComponent<Camera>().FieldOfView = 50;
        return root;
    }
}
