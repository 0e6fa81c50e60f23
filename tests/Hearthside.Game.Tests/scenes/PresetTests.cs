/*
 * Checks that an emitter or follow camera built through a preset ends up with the same field
 * values as one added by hand. Each test first resets the game run and starts a runner on one
 * empty scene, then creates its SceneObjects and reads the component that AddTo returns. The two
 * tests of empty presets compare with a freshly added component, so their expected values follow
 * the component's own defaults.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Packages;
using Hearthside.Game.Scenes;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Tests.Scenes;

/// <summary>The emitter and follow-camera presets set up what the field-by-field code did.</summary>
public sealed class PresetTests
{
    [Fact]
    public void An_empty_emitter_preset_leaves_every_default_of_the_emitter()
    {
        GameRun.Reset();
        HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        var fresh = new SceneObject("Fresh").AddComponent<ParticleEmitter>();
        var preset = new EmitterPreset().AddTo(new SceneObject("Preset"));
        // Tuples compare by value and position, so a new emitter field is covered only once it
        // stands in both tuples at the same place.
        Assert.Equal(
            (fresh.Rate, fresh.Lifetime, fresh.Speed, fresh.ConeAngle, fresh.Size, fresh.Gravity, fresh.StartColor, fresh.EndColor, fresh.Palette, fresh.Loop, fresh.Burst),
            (preset.Rate, preset.Lifetime, preset.Speed, preset.ConeAngle, preset.Size, preset.Gravity, preset.StartColor, preset.EndColor, preset.Palette, preset.Loop, preset.Burst));
    }

    [Fact]
    public void A_fading_emitter_keeps_its_colour_and_ends_clear()
    {
        GameRun.Reset();
        HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        var steam = new EmitterPreset { Rate = 14f, Gravity = -0.2f }.Fading(new Color(1f, 1f, 1f, 0.55f)).AddTo(new SceneObject("Steam"));
        Assert.Equal(14f, steam.Rate);
        Assert.Equal(-0.2f, steam.Gravity);
        Assert.Equal(new Color(1f, 1f, 1f, 0.55f), steam.StartColor);
        // Only the alpha falls, from 0.55 to 0; red, green and blue stay at 1.
        Assert.Equal(new Color(1f, 1f, 1f, 0f), steam.EndColor);
    }

    [Fact]
    public void An_empty_camera_preset_leaves_every_default_of_the_follow_camera()
    {
        GameRun.Reset();
        HeadlessRunner.Start([new SceneDefinition("S", _ => { })]);
        var fresh = new SceneObject("Fresh").AddComponent<FollowCamera>();
        var preset = new FollowCameraPreset().AddTo(new SceneObject("Preset"), 1f);
        Assert.Equal(
            (fresh.distance, fresh.height, fresh.pitch, fresh.smoothing, fresh.stayBehind, fresh.followActiveCharacter, fresh.dogsOnly),
            (preset.distance, preset.height, preset.pitch, preset.smoothing, preset.stayBehind, preset.followActiveCharacter, preset.dogsOnly));
        // The field of view belongs to the Camera on the same object, so the tuple above can't
        // cover it.
        Assert.Equal(60f, preset.GetComponent<Camera>()!.FieldOfView);
    }
}
