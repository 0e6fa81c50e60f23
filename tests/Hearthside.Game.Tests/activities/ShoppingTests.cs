/*
 * Tests the shopping mall's grocery counter, its list of goods and the selection that counts
 * purchases. Make wires the screens to a trigger zone, a marker and the next object, with the
 * player standing outside. A test opens the counter by moving the player into the zone and
 * stepping the runner, then buys with a number key or by calling an OnClickItem method. The zone
 * reacts to a purchase on a later step, so the order of buying, stepping and asserting matters.
 */
using Hearthside.Game.Activities;

namespace Hearthside.Game.Tests.Activities;

public sealed class ShoppingTests
{
    private sealed record Mall(HeadlessRunner Runner, ShoppingMallScreens Screens, Shopping3dGrocery Zone, SceneObject Marker, SceneObject Next, SceneObject Player);

    private static Mall Make()
    {
        var runner = ActivityFixture.Runner();
        var mall = ActivityFixture.Build(runner, () =>
        {
            var screens = ShoppingMallPrefab.Build(null);
            var counter = new SceneObject("GroceryCounter");
            // Ten units from the player, who is left at the origin, so nothing opens until a test
            // moves the player here.
            counter.Transform.Position = new Vector3(0, 0, 10);
            counter.AddComponent<BoxCollider>().IsTrigger = true;
            counter.AddComponent<MeshRenderer>();
            var zone = counter.AddComponent<Shopping3dGrocery>();
            var marker = new SceneObject("FP");
            var next = new SceneObject("Next", null, active: false);
            screens.Wire(zone, marker, next);
            var player = new SceneObject("Player") { Tag = "Player" };
            player.AddComponent<BoxCollider>();
            player.AddComponent<Rigidbody>().IsKinematic = true;
            return new Mall(runner, screens, zone, marker, next, player);
        });
        return mall;
    }

    [Fact]
    public void The_shopping_list_shows_all_eight_goods_inside_its_card()
    {
        var m = Make();
        // Shown by hand, without entering the zone; the two steps after it let the layout settle
        // before the rectangles are read.
        m.Screens.ShoppingScroll.SetActive(true);
        m.Runner.Step(2);
        var view = m.Screens.ShoppingScroll.GetComponentInChildren<ScrollView>()!.GetComponent<RectTransform>()!.Rect;
        var card = m.Screens.ShoppingScroll.GetComponent<RectTransform>()!.Rect;
        // Goods are numbered from 1, and Bucket is indexed by that number, so slot 0 is not read.
        for (var good = 1; good <= Shopping_Mall_Item_Selection.TotalGoods; good++)
        {
            var row = m.Screens.Selection.Bucket[good]!.GetComponent<RectTransform>()!.Rect;
            // Half a unit of slack is allowed at both ends: in a view from 100 to 300, a row 40
            // high may start anywhere from 99.5 to 260.5.
            Assert.True(row.Y >= view.Y - 0.5f && row.Y + row.Height <= view.Y + view.Height + 0.5f, $"good {good} at {row} lies outside the list {view}");
            Assert.True(row.Height >= 28f, $"good {good} is only {row.Height} high");
        }

        Assert.True(view.Y >= card.Y && view.Y + view.Height <= card.Y + card.Height, "the list runs past its card");
    }

    [Fact]
    public void The_counter_opens_on_entry_and_closes_on_the_step_after_its_second_good()
    {
        var m = Make();
        m.Player.Transform.Position = new Vector3(0, 0, 10);
        m.Runner.Step(2);
        Assert.True(m.Zone.Grocery2D.ActiveSelf && m.Screens.ShoppingScroll.ActiveSelf && m.Screens.BucketSet.ActiveSelf);

        // Key 1 buys this counter's first good, which is number 5 in the mall's numbering; hence i
        // is 5 while count is 1.
        m.Runner.Tap(KeyCode.Alpha1);
        m.Runner.Step(3);
        Assert.True(m.Zone.Grocery2D.ActiveSelf);
        Assert.Equal(1, m.Screens.Selection.count);
        Assert.Equal(5, m.Screens.Selection.i);

        m.Screens.Selection.OnClickItem6();
        // The purchase itself closes nothing; the counter closes on the next step, which also
        // hides the marker and activates the next object.
        Assert.True(m.Zone.Grocery2D.ActiveSelf);
        m.Runner.Step();
        Assert.False(m.Zone.Grocery2D.ActiveSelf || m.Screens.ShoppingScroll.ActiveSelf || m.Screens.BucketSet.ActiveSelf);
        Assert.False(m.Marker.ActiveSelf);
        Assert.True(m.Next.ActiveSelf);
        Assert.False(m.Zone.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void Under_an_advertisement_a_number_key_buys_nothing_and_after_it_buys_again()
    {
        var m = Make();
        m.Player.Transform.Position = new Vector3(0, 0, 10);
        m.Runner.Step(2);
        // Thirty seconds far outlast the few frames stepped here, so the advertisement ends only
        // through Close.
        var ad = Hearthside.Game.Ads.DemoAdOverlay.Create(rewarded: true, seconds: 30f);
        m.Runner.Step(2);

        m.Runner.Tap(KeyCode.Alpha1);
        m.Runner.Step(3);
        Assert.Equal(0, m.Screens.Selection.count);

        ad.Close();
        m.Runner.Step(2);
        m.Runner.Tap(KeyCode.Alpha1);
        m.Runner.Step(3);
        Assert.Equal(1, m.Screens.Selection.count);
    }

    [Fact]
    public void A_done_counter_waits_for_the_player_and_a_non_player_opens_nothing()
    {
        var m = Make();
        m.Player.Tag = "Untagged";
        // Both goods are bought with nobody in the zone, so the counter is done before anyone
        // arrives. The untagged visitor must neither open it nor set off the handover.
        m.Screens.Selection.OnClickItem5();
        m.Screens.Selection.OnClickItem6();
        m.Player.Transform.Position = new Vector3(0, 0, 10);
        m.Runner.Step(3);
        Assert.False(m.Zone.Grocery2D.ActiveSelf);
        Assert.False(m.Next.ActiveSelf);
        Assert.True(m.Marker.ActiveSelf);
    }

    [Fact]
    public void The_selection_removes_itself_at_the_eighth_good_in_any_order()
    {
        var m = Make();
        var sel = m.Screens.Selection;
        // Good 5 is left out so that it can be the eighth; after these seven the selection must
        // still be active.
        foreach (var k in new[] { 8, 3, 1, 6, 2, 7, 4 })
        {
            // The method is found by its name, such as OnClickItem8, so a renamed or non-public
            // one breaks this test at run time and not at compile time.
            typeof(Shopping_Mall_Item_Selection).GetMethod("OnClickItem" + k)!.Invoke(sel, null);
            Assert.False(sel.Bucket[k]!.ActiveSelf);
            Assert.False(sel.PurchasingItems[k]!.ActiveSelf);
        }

        Assert.True(sel.SceneObject.ActiveSelf);
        sel.OnClickItem5();
        Assert.Equal(8, sel.count);
        Assert.False(sel.SceneObject.ActiveSelf);
    }
}
