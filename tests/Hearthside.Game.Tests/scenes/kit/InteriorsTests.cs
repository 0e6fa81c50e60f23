/*
 * Checks the furnished rooms: clear walkways, each house's own colours, goods drawn only from
 * nearby, and shared shelf meshes. The walkway test loads the real level, picks out furnishing
 * colliders with IsFurnishing and samples points along each leg listed in Ways. The house tests
 * compare the live sofa material with HouseStyles, and the shop test builds only the supermarket
 * and a camera. IsFurnishing depends on the names of the root objects, so renaming one takes its
 * furniture out of the walkway check.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit.Interiors;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Scenes.Kit;

/// <summary>The furnished shops, classroom and houses: goods in few meshes, each house its own, and every way the levels walk left clear.</summary>
public sealed class InteriorsTests
{
    /// <summary>The furnishing added to the rooms, by the name of the object it is built under.</summary>
    private static bool IsFurnishing(SceneObject o)
    {
        // Climbs from the object itself to the scene root, so a piece counts however deep it lies
        // under a furnished room.
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var n = t.SceneObject.Name;
            if (n is "SupermarketInterior" or "PetShopInterior" or "MallInterior" or "Classroom" || n.StartsWith("HouseDressing_", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Legs of the ways the levels send the player along through the furnished rooms (x, z to x, z).</summary>
    public static TheoryData<int, float, float, float, float> Ways => new()
    {
        { 7, -85f, 27.5f, -85f, 36.2f }, { 7, -85.8f, 36.4f, -83.6f, 37.4f },
        { 7, 34f, 20f, 31f, 25.4f }, { 7, 31f, 25.4f, 37f, 25.4f }, { 7, 37f, 25.4f, 34f, 19.7f },
        { 9, 60f, 20f, 51f, 27f }, { 9, 51f, 27f, 56.5f, 34f }, { 9, 56.5f, 34f, 63.5f, 34f }, { 9, 63.5f, 34f, 69f, 27f }, { 9, 69f, 27f, 60f, 22.6f },
        { 11, -28f, 22.5f, -28f, 36.7f }, { 11, -2f, -3f, -4.2f, -3f }, { 11, -4.2f, -3f, -5.2f, -5.6f }, { 11, -5.2f, -5.6f, -5.8f, -7f }, { 11, -5.8f, -7f, -6f, -10.2f },
        { 12, -3f, -0.9f, -4.2f, -3f }, { 12, -4.2f, -3f, -5.9f, -3f }, { 12, -7f, -5.2f, -8f, -1.7f }, { 12, -2f, -3f, 3.3f, -7.6f },
        { 2, -2f, -2f, 1.5f, -5.8f }, { 2, 1.5f, -5.8f, 3.3f, -7.5f }, { 2, 3.3f, -7.5f, 3.3f, -10.6f }, { 2, 3.3f, -10.6f, 2f, -11.4f }, { 2, 2f, -11.4f, 2f, -13.2f },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Nothing_the_rooms_are_furnished_with_stands_in_a_way_the_level_walks(int level, float ax, float az, float bx, float bz)
    {
        using var scene = new RealGameplayScene(level);
        scene.Runner.Step(2);
        // Triggers are left out because they do not block a walker, while inactive objects are
        // searched as well.
        var solids = scene.Runner.Runtime.FindAll<Collider>(includeInactive: true).Where(c => !c.IsTrigger && IsFurnishing(c.SceneObject)).ToList();

        // Without any solids the loop below would pass for every leg, so an empty list has to fail
        // first.
        Assert.NotEmpty(solids);
        // A walker is about 0.6 m across: the way must be clear that far either side of its line.
        const float half = 0.3f;
        // Takes 61 points, both ends included. The first leg is 8.7 long, so its points lie 0.145
        // apart.
        for (var k = 0; k <= 60; k++)
        {
            var p = Vector2.Lerp(new Vector2(ax, az), new Vector2(bx, bz), k / 60f);
            // Each box is widened by half a walker on the ground plane: one from x = 1 to 2 blocks
            // 0.7 to 2.3. The point's Y holds the world z. Boxes whose top is at 0.2 or lower are
            // ignored, as they do not stand in the way.
            var hit = solids.FirstOrDefault(c => c.Bounds.Max.Y > 0.2f && p.X > c.Bounds.Min.X - half && p.X < c.Bounds.Max.X + half && p.Y > c.Bounds.Min.Z - half && p.Y < c.Bounds.Max.Z + half);
            Assert.True(hit == null, $"level {level}: {hit?.SceneObject.Name} stands in the way at {p}");
        }
    }

    [Theory]
    [InlineData(2, "oak")]
    [InlineData(11, "birch")]
    [InlineData(12, "walnut")]
    public void Each_house_level_shows_its_own_sofa_and_gives_the_old_colour_back_when_it_goes(int level, string style)
    {
        // Single throws if no style or more than one has the name, so a mistyped row cannot pass
        // unnoticed.
        var look = new[] { HouseStyles.Oak, HouseStyles.Birch, HouseStyles.Walnut }.Single(s => s.Name == style);
        using var scene = new RealGameplayScene(level);
        scene.Runner.Step(2);
        var rt = scene.Runner.Runtime;
        // The material is fetched once and its colour read twice, so the dressing must recolour
        // this very object and later restore it.
        var seat = rt.Find("Home")!.Transform.Find("Sofa/Seat")!.SceneObject.GetComponent<MeshRenderer>()!.Material!;
        var dressing = rt.Find("HouseDressing_" + style);

        Assert.NotNull(dressing);
        Assert.Equal(look.Sofa, seat.Color);
        // The old colour must be back as soon as the dressing is switched off, since no step runs
        // before the check.
        dressing.SetActive(false);
        Assert.Equal(Color.FromHex("#5C8FC7"), seat.Color);
    }

    [Fact]
    public void The_three_houses_differ_in_floors_paint_and_sofa()
    {
        var styles = new[] { HouseStyles.Oak, HouseStyles.Birch, HouseStyles.Walnut };

        // Floors are compared as pairs: two houses may share a living room floor or a kitchen
        // floor, but not both.
        Assert.Equal(3, styles.Select(s => (s.Living, s.Kitchen)).Distinct().Count());
        Assert.Equal(3, styles.Select(s => s.Dado).Distinct().Count());
        Assert.Equal(3, styles.Select(s => s.Sofa).Distinct().Count());
    }

    [Theory]
    [InlineData(-85f, 20f, true)]
    [InlineData(-85f, 35f, true)]
    [InlineData(-3f, -6f, false)]
    [InlineData(-40f, 35f, false)]
    public void A_shops_goods_are_drawn_only_with_the_eye_near_it_and_its_fittings_stay_solid(float eyeX, float eyeZ, bool drawn)
    {
        GameRun.Reset();
        SceneObject shop = null!;
        Camera eye = null!;
        var runner = HeadlessRunner.Start([new SceneDefinition("Street", _ =>
        {
            shop = SupermarketInterior.Build(new SceneObject("Town"));
            eye = new SceneObject("Eye").AddComponent<Camera>();
        })]);
        // The camera is placed after the scene is built, and the steps let the shop respond to it.
        // The last row keeps the z of the second but stands 45 further along x, which is enough to
        // hide the goods.
        eye.Transform.Position = new Vector3(eyeX, 3f, eyeZ);
        runner.Step(2);

        var shelves = shop.GetComponentsInChildren<MeshRenderer>().Where(r => r.SceneObject.Name == "Shelf").ToList();
        Assert.NotEmpty(shelves);
        Assert.All(shelves, r => Assert.Equal(drawn, r.Enabled));
        // Only the drawing is switched: the collider stays enabled when the shelf is not drawn, so
        // it still blocks movement.
        Assert.All(shelves, r => Assert.True(r.SceneObject.GetComponent<BoxCollider>()!.Enabled));
        Assert.All(shop.GetComponentsInChildren<MeshRenderer>().Where(r => r.SceneObject.Name == "TiledFloor"), r => Assert.True(r.Enabled));
    }

    [Theory]
    [InlineData(GoodsMeshes.Stock.Grocery)]
    [InlineData(GoodsMeshes.Stock.Drinks)]
    [InlineData(GoodsMeshes.Stock.PetAndGarden)]
    [InlineData(GoodsMeshes.Stock.Toys)]
    [InlineData(GoodsMeshes.Stock.Cosmetics)]
    public void A_shelf_of_goods_is_one_shared_mesh_of_many_colours_within_its_triangles(GoodsMeshes.Stock stock)
    {
        var frame = Color.FromHex("#A9B4BF");
        var mesh = GoodsMeshes.Shelf(stock, 1, frame);

        // Equal arguments must give the same mesh object, which lets many shelves share one.
        Assert.Same(mesh, GoodsMeshes.Shelf(stock, 1, frame));
        Assert.Equal(mesh.Vertices.Length, mesh.Colors!.Length);
        // Rows of goods, not a bare frame: several colours beyond the frame's shades and the price strips.
        Assert.True(mesh.Colors.Distinct().Count() >= 6, $"{mesh.Colors.Distinct().Count()} colours");
        // Three indices make a triangle, so the range allows 900 to 7500 indices.
        Assert.InRange(mesh.Indices.Length / 3, 300, 2500);
    }
}
