/*
 * Checks what happens when something walks into the piano zone, once with the player's tag and
 * once without. The zone and a distant walker are built together, then the walker is moved into
 * the trigger. The player must start the action and hide the marker at once, and swap the
 * footprints for the next trigger half a second later. An untagged walker must change nothing.
 */
using Hearthside.Game.Activities;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Tests.Activities;

public sealed class PianoZoneTests
{
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    public void The_player_entering_sits_down_at_once_and_the_next_task_opens_half_a_second_later(string tag, bool opens)
    {
        var runner = ActivityFixture.Runner();
        var (zone, walker) = ActivityFixture.Build(runner, () =>
        {
            var z = new SceneObject("PianoZone");
            z.AddComponent<BoxCollider>().IsTrigger = true;
            z.AddComponent<ActionTrigger>();
            var p = z.AddComponent<pianoplay>();
            p.Footprints = new SceneObject("Footprints", null, active: false);
            p.triggeryellow = new SceneObject("Marker");
            p.Plantsinhand = new SceneObject("Flowers");
            p.Nexttrigger = new SceneObject("Next", null, active: false);
            var w = new SceneObject("Walker") { Tag = tag };
            // Starts thirty units away, so the build's first frame brings no contact.
            w.Transform.Position = new Vector3(0, 0, 30);
            w.AddComponent<BoxCollider>();
            w.AddComponent<Rigidbody>().IsKinematic = true;
            return (p, w);
        });
        // The footprints were built inactive, so being active here shows that the zone itself
        // switched them on.
        Assert.True(zone.Footprints.ActiveSelf);
        walker.Transform.Position = Vector3.Zero;
        runner.Step(2);
        Assert.Equal(opens, zone.GetComponent<ActionTrigger>()!.automaticStart);
        Assert.Equal(!opens, zone.triggeryellow.ActiveSelf);
        // Stops short of the half second; the next 0.1 seconds carries the test past it.
        runner.StepSeconds(0.45f);
        Assert.False(zone.Nexttrigger.ActiveSelf);
        runner.StepSeconds(0.1f);
        Assert.Equal(opens, zone.Nexttrigger.ActiveSelf);
        Assert.Equal(!opens, zone.Footprints.ActiveSelf);
        // False in both cases: for the player the flag went up on entry and has been taken down
        // again by now.
        Assert.False(zone.GetComponent<ActionTrigger>()!.automaticStart);
    }
}
