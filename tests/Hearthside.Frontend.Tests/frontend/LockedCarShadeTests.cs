/*
 * Opens the vehicle screen with only the first car unlocked, then unlocks the second in the store
 * while the screen stays open, to show that the shade follows the store without a new visit.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Menu;
using Hearthside.Game.TestSupport;

namespace Hearthside.Frontend.Tests.Frontend;

/// <summary>On the vehicle screen a locked car is a dark silhouette under a padlock until it is unlocked.</summary>
public sealed class LockedCarShadeTests
{
    [Fact]
    public void A_locked_car_is_dark_under_its_padlock_and_gets_its_own_paint_back_when_unlocked()
    {
        using var world = new FrontendWorld();
        PrefStore.SetInt(SaveKeys.ShowConsent, 1);
        var run = world.Start();
        run.StepSeconds(4.1f);
        run.Click(world.Find("VehiclesButton").GetComponent<Button>()!);
        run.Step(2);

        // Sorted by car number, because the order in which the search finds them is not relied on.
        // Cars count from 0, so shades[1] belongs to CarUnlocked(1).
        var shades = run.Runtime.FindAll<LockedCarShade>(includeInactive: true).OrderBy(s => s.car).ToList();
        Assert.Equal(5, shades.Count);
        var first = shades[0];
        var second = shades[1];
        Assert.False(first.padlock!.ActiveSelf);
        Assert.True(second.padlock!.ActiveSelf);

        var body = second.SceneObject.GetChild(0).GetComponent<MeshRenderer>()!;
        var dark = body.Material.Color;
        // The three channels together reach 3 for white, so a sum under 0.8 is dark whatever the
        // hue.
        Assert.True(dark.R + dark.G + dark.B < 0.8f, $"locked car drawn {dark}");
        Assert.Equal(first.SceneObject.GetChild(0).GetComponent<MeshRenderer>()!.Material.Color, Hearthside.Game.Frontend.SelectedCarLook.Colour(0));

        PrefStore.SetInt(SaveKeys.CarUnlocked(1), 1);
        run.Step(2);
        Assert.False(second.padlock.ActiveSelf);
        Assert.Equal(Hearthside.Game.Frontend.SelectedCarLook.Colour(1), body.Material.Color);
    }
}
