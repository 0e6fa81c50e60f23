/*
 * Starts each level in the real scene, closes the objective dialog by clicking its first usable
 * button, and waits until both the jump button and a controllable character are ready. It then
 * clicks the button and measures how far that character rises.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.TestSupport;

namespace Hearthside.Game.Tests.Level;

/// <summary>The HUD's Jump button jumps whoever is being played, as Space does: the dog and the family.</summary>
public sealed class JumpButtonTests
{
    [Theory]
    [InlineData(3)] // the dog, whose course asks for jumps
    [InlineData(9)] // Mum on foot
    public void The_jump_button_lifts_the_character_being_played(int level)
    {
        using var scene = new RealGameplayScene(level);
        var r = scene.Runner;
        var g = Gameplay_Script_Handler.gsh!;
        Assert.True(r.StepUntil(() => g.objective_dailoug is { ActiveInHierarchy: true }, 600));
        r.Click(g.objective_dailoug!.GetComponentsInChildren<Button>().First(b => b.Interactable));
        // Passing true includes inactive objects, as the button may still be hidden at this point.
        var jump = g.gp_3!.GetComponentsInChildren<Button>(true).First(b => b.SceneObject.Name == "JumpButton");
        Assert.True(r.StepUntil(() => jump.IsActiveAndEnabled && Played() != null, 1500));
        r.StepSeconds(0.5f);

        var walker = Played()!;
        var ground = walker.Transform.Position.Y;
        r.Click(jump);
        var top = ground;
        // Keeps the highest point over 40 steps, since the character may have landed again by the
        // last.
        for (var i = 0; i < 40; i++)
        {
            r.Step();
            top = MathF.Max(top, walker.Transform.Position.Y);
        }

        Assert.True(top > ground + 0.2f, $"{walker.Name} at {walker.Transform.Position} airborne {walker.Airborne} rose {top - ground:0.00} m");
    }

    /// <summary>
    /// Null while no enabled character accepts input, which is why the test polls it.
    /// </summary>
    private static ThirdPersonController? Played() =>
        ThirdPersonController.EnabledCharacters.FirstOrDefault(c => c.IsActiveAndEnabled && c.AcceptsInput);
}
