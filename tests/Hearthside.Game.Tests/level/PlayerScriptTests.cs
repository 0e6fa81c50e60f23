/*
 * Builds a fighter with health, sound, an animator and a throwing hand, and checks PlayerScript
 * for hits, death and thrown items. Fixture wires the script to a GameManager and a hud, and keeps
 * inactive blood and balloon objects that the script copies. Most results show at once after a
 * call, while the flight of an item and the failing of the level need stepped time. The random
 * generator is seeded last in the fixture, so the spin of the first throw can be worked out again
 * in the test.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Frontend;
using Hearthside.Game.Level;

namespace Hearthside.Game.Tests.Level;

/// <summary>
/// Checks the fighter's hits, pickups, throws and death.
/// </summary>
public sealed class PlayerScriptTests
{
    private sealed class Fixture
    {
        /// <summary>
        /// With ended true the fight is already over when the hit lands, which separates damage
        /// from the death that follows it.
        /// </summary>
        public Fixture(int health = 30, bool ended = false)
        {
            GameRun.Reset();
            Runtime = new GameRuntime();
            Runner = new HeadlessRunner(Runtime);
            DebugLog.Reset();
            // Waking waits until the block ends, because the components are added before their
            // fields are set.
            using (Runtime.DeferWake())
            {
                var cam = new SceneObject("Camera").AddComponent<Camera>();
                // The camera is turned to look along +x while the fighter keeps facing +z, so the
                // direction of a throw shows which of the two it follows.
                cam.Transform.Rotation = MathUtil.Euler(0, 90, 0);

                var hud = new SceneObject("FightHud").AddComponent<UIController>();
                ThrowButton = new SceneObject("Throw", active: false);
                hud.throwButton = ThrowButton;
                Manager = new SceneObject("GameManager").AddComponent<GameManager>();
                Manager.UIController = hud;
                Manager.ended = ended;

                Blood = new SceneObject("Blood", active: false);
                Balloon = new SceneObject("Balloon", active: false);
                // The balloon has no gravity, so its speed after a step comes from the push alone,
                // and being a trigger it is not stopped by what it touches.
                Balloon.AddComponent<SphereCollider>().IsTrigger = true;
                Balloon.AddComponent<Rigidbody>().UseGravity = false;
                Balloon.AddComponent<ThrowingItemScript>();

                Fighter = new SceneObject("Fighter");
                Fighter.Transform.Position = new Vector3(2, 0, 3);
                Animator = Fighter.AddComponent<Animator>();
                Source = Fighter.AddComponent<AudioSource>();
                Health = Fighter.AddComponent<HealthManager>();
                Health.health = health;
                Player = Fighter.AddComponent<PlayerScript>();
                Player.bloodParticle = Blood;
                Player.gameManager = Manager;
                Player.getHitAudio = [new AudioClip("ouch", new float[13230])];
                Player.maxThrowObjects = 6;
                Player.throwItems = [Balloon];
                var hand = new SceneObject("Hand", Fighter);
                // With the fighter unturned at (2, 0, 3), the hand is at (2, 1.5, 3.5) in the
                // world, where thrown items must appear.
                hand.Transform.LocalPosition = new Vector3(0, 1.5f, 0.5f);
                Player.throwItemSpawnPosition = hand.Transform;
                Player.throwItemForceY = 40;
                Player.throwItemForceZ = 100;
                // A fixed seed makes the spin repeatable; the spin test starts its own generator
                // from the same 7.
                Hearthside.Game.Core.GameRandom.Reseed(7);
            }
        }

        public GameRuntime Runtime { get; }
        public HeadlessRunner Runner { get; }
        public SceneObject ThrowButton { get; }
        public GameManager Manager { get; }
        public SceneObject Blood { get; }
        public SceneObject Balloon { get; }
        public SceneObject Fighter { get; }
        public Animator Animator { get; }
        public AudioSource Source { get; }
        public HealthManager Health { get; }
        public PlayerScript Player { get; }

        /// <summary>
        /// Finds copies by the "(Clone)" ending among root objects and skips destroyed ones, so the
        /// original in the scene is not counted.
        /// </summary>
        public List<SceneObject> Copies(string name) =>
            Runtime.Roots.Where(o => o.Name == name + "(Clone)" && !o.IsDestroyed).ToList();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fatal_hit_bleeds_and_empties_health_and_dies_only_while_the_fight_goes_on(bool ended)
    {
        var f = new Fixture(health: 30, ended: ended);
        // An attack is under way with the right hand striking, so the checks below show that a hit
        // breaks it off.
        f.Animator.SetBool("Attack1", true);
        f.Player.SetRightHandHittingTrue();

        f.Player.GetHit(50);

        // 30 less 50 would be -20; health stops at 0.
        Assert.Equal(0, f.Health.health);
        Assert.True(f.Animator.IsTriggerSet("GetHit"));
        Assert.False(f.Animator.GetBool("Attack1"));
        Assert.False(f.Player.rightHandHitting);
        Assert.True(f.Source.IsPlayingOneShot);
        var blood = Assert.Single(f.Copies("Blood"));
        // The blood appears at the fighter's place (2, 0, 3) plus (0.007, 1.37, -0.13).
        Assert.Equal(new Vector3(2.007f, 1.37f, 2.87f), blood.Transform.Position);
        Assert.True(blood.ActiveSelf);
        // The hit lands in both cases, but the death state and the failure message come only if
        // the fight was still going on.
        Assert.Equal(!ended, f.Animator.GetBool("Dead"));
        Assert.Equal(!ended, DebugLog.Contains("Level Failed"));
    }

    [Fact]
    public void A_hit_at_zero_health_repeats_no_damage_and_a_closed_window_takes_no_hit()
    {
        var f = new Fixture(health: 50, ended: true);
        f.Player.GetHit(50);
        // The first hit takes 50 to 0; the second finds no health left and must not add another
        // blood copy.
        f.Player.GetHit(50);
        Assert.Single(f.Copies("Blood"));
        Assert.Equal(0, f.Health.health);

        var g = new Fixture(health: 100);
        // Closing the window refuses the whole hit: neither health nor the GetHit trigger changes.
        g.Player.CanGetHitFalse();
        g.Player.GetHit(50);
        Assert.Equal(100, g.Health.health);
        Assert.False(g.Animator.IsTriggerSet("GetHit"));
    }

    [Theory]
    [InlineData(3, 5, 6)]
    [InlineData(0, 2, 2)]
    [InlineData(6, 0, 6)]
    public void Picking_up_items_caps_at_the_maximum_and_shows_the_throw_button(int carried, int added, int expected)
    {
        var f = new Fixture();
        // 3 + 5 is cut to the maximum of 6, 0 + 2 stays 2, and adding 0 to a full 6 still shows
        // the button.
        f.Player.throwObjectsLeft = carried;

        f.Player.AddThrowObjects(added);

        Assert.Equal(expected, f.Player.throwObjectsLeft);
        Assert.True(f.ThrowButton.ActiveSelf);
    }

    [Fact]
    public void Throwing_the_last_item_hides_the_button_and_an_empty_hand_throws_nothing()
    {
        var f = new Fixture();
        f.Player.AddThrowObjects(2);

        f.Player.ThrowItem();
        Assert.True(f.ThrowButton.ActiveSelf);
        f.Player.ThrowItem();
        Assert.False(f.ThrowButton.ActiveSelf);
        // The third throw has nothing to throw: the count must stay at 0 and not fall below it,
        // and there must still be two copies.
        f.Player.ThrowItem();

        Assert.Equal(0, f.Player.throwObjectsLeft);
        Assert.Equal(2, f.Copies("Balloon").Count);
    }

    [Fact]
    public void A_thrown_item_flies_along_the_camera_with_a_spin_drawn_from_50_to_149()
    {
        var f = new Fixture();
        f.Player.AddThrowObjects(1);
        f.Player.ThrowItem();
        var item = Assert.Single(f.Copies("Balloon"));
        Assert.Equal(new Vector3(2, 1.5f, 3.5f), item.Transform.Position);
        Assert.Equal(Quaternion.Identity, item.Transform.Rotation);

        // The push turns into speed during the physics step, so the body is read after it.
        f.Runner.Step();

        // The camera looks along +x: a push of 100 that way and 40 up, over one physics step.
        var body = item.GetComponent<Rigidbody>()!;
        Assert.True(body.Velocity.X > 0 && MathF.Abs(body.Velocity.Z) < 1e-3f);
        // The ratio 100 / 40 = 2.5 does not depend on the item's mass or the length of the step,
        // which cancel out.
        Assert.Equal(100f / 40f, body.Velocity.X / body.Velocity.Y, 3);

        // The same seed gives the same three draws in the order x, y, z. Next leaves out its upper
        // bound, so 150 means at most 149. Any earlier draw from the game's generator would shift
        // the sequence and break the match.
        var expected = new Random(7);
        var spin = new Vector3(expected.Next(50, 150), expected.Next(50, 150), expected.Next(50, 150));
        // Directions are compared, not sizes, because the speed of the spin also depends on the
        // body and the step.
        Assert.Equal(Vector3.Normalize(spin).X, Vector3.Normalize(body.AngularVelocity).X, 3);
        Assert.Equal(Vector3.Normalize(spin).Z, Vector3.Normalize(body.AngularVelocity).Z, 3);
    }

    [Fact]
    public void A_death_fails_the_level_four_seconds_later()
    {
        var f = new Fixture(health: 10);
        // The controller is set after the fixture is built and before the hit, so it is in place
        // when the delayed failure looks for it.
        var host = new SceneObject("Controller", active: false);
        var controller = host.AddComponent<Hearthside.Game.Core.Gameplay_Script_Handler>();
        Hearthside.Game.Core.Gameplay_Script_Handler.gsh = controller;

        f.Player.GetHit(50);
        Assert.True(f.Manager.ended);
        // The fight ends at once, but the level fails later: nothing at 3.9 s, and the event is
        // set by 4.1 s.
        f.Runner.StepSeconds(3.9f);
        Assert.False(controller.level_complete_or_fail_event);
        f.Runner.StepSeconds(0.2f);
        Assert.True(controller.level_complete_or_fail_event);
    }
}
