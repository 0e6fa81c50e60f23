using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>The flower beds are solid low boxes: a walker stops at one, a jump clears it.</summary>
public sealed class FlowerBedTests
{
    // The front-lawn bed right of the path: x from -0.5 to 3.5, z from 8 to 9.2.
    private const float BedNear = 8f;
    private const float BedFar = 9.2f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_walker_stops_at_a_flower_bed_and_a_jump_clears_it(bool jump)
    {
        using var scene = new RealGameplayScene(1);
        var r = scene.Runner;
        r.StepSeconds(2.2f);
        PrefStore.SetInt(Hearthside.Game.Scenes.Ui.ControlsCard.ShownKey, 1);
        var g = Gameplay_Script_Handler.gsh!;
        g.Ok_dailoug_pressed();
        Assert.True(r.StepUntil(() => Walker() != null && g.gp_1!.ActiveSelf, 3000));
        var dad = Walker()!;
        dad.Transform.Position = new Vector3(1.5f, 0, 6.2f);
        dad.Transform.Rotation = Quaternion.Identity;
        // Forward is the way the camera looks: north, at the bed.
        g.thirdPersonPlayerCam!.GetComponent<FollowCamera>()!.yaw = 0f;
        r.StepSeconds(1f);

        r.Hold(KeyCode.W);
        var jumped = false;
        for (var i = 0; i < 200; i++)
        {
            if (jump && !jumped && dad.Transform.Position.Z > BedNear - 0.9f)
            {
                jumped = true;
                r.Input.TapKey(KeyCode.Space);
            }

            r.Step();
        }

        var z = dad.Transform.Position.Z;
        if (jump)
        {
            Assert.True(z > BedFar, $"the jump did not clear the bed: z {z}");
        }
        else
        {
            Assert.True(z < BedNear && z > BedNear - 1f, $"walked into the flowers or never reached them: z {z}");
        }

        static ThirdPersonController? Walker() =>
            GameRuntime.Current.FindAll<ThirdPersonController>().FirstOrDefault(c => c.IsActiveAndEnabled && c.controls is { ActiveInHierarchy: true });
    }
}
