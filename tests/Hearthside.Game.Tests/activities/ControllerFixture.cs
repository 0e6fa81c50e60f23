/*
 * Builds a gameplay controller with its dialogs, bar, buttons and stick for the activity tests.
 * Make gets a freshly reset runner, stores the chosen level, then creates the controller and its
 * scene objects in one deferred build, so components wake only when the wiring is complete. The
 * properties read straight through to the controller, so a test sees its current state. Make runs
 * no frame, so callers step the runner before they rely on anything that happens in a frame.
 */
using Hearthside.Game.Core;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Tests.Activities;

/// <summary>A gameplay controller with just the objects the activities touch: outcome dialogs, fade, bar, spray, buttons and the walking stick.</summary>
internal sealed class ControllerFixture
{
    private ControllerFixture(HeadlessRunner runner, Gameplay_Script_Handler controller)
    {
        Runner = runner;
        Controller = controller;
    }

    public HeadlessRunner Runner { get; }

    public Gameplay_Script_Handler Controller { get; }

    public Slider Bar => Controller.fireSlider!;

    public bool Completed => Controller.level_complete!.ActiveSelf;

    public bool Failed => Controller.level_fail!.ActiveSelf;

    public MovementJoystick Stick => Controller.Joystick!;

    /// <summary>Builds the controller and whatever else the test adds, in one scene build; no frame is run.</summary>
    public static ControllerFixture Make(int level, Action<Gameplay_Script_Handler>? extra = null, int seed = 1)
    {
        var runner = ActivityFixture.Runner(seed);
        TempPrefs.Open();
        // The level is stored before the controller exists, so whatever wakes at the end of the
        // build already finds it.
        PrefStore.SetInt(SaveKeys.SelectedLevel, level);
        Gameplay_Script_Handler controller;
        using (runner.Runtime.DeferWake())
        {
            controller = new SceneObject("Controller").AddComponent<Gameplay_Script_Handler>();
            controller.levelRules = Hearthside.Game.Scenes.Levels.LevelTable.ByNumber();
            // The outcome dialogs start inactive, so Completed and Failed read false until play
            // switches one on.
            controller.level_complete = new SceneObject("level_complete", null, active: false);
            controller.level_fail = new SceneObject("level_fail", null, active: false);
            controller.fadeToBlack = new SceneObject("fadeToBlack", null, active: false);
            controller.secObjective_dailoug = new SceneObject("secObjective", null, active: false);
            controller.sprayWater = new SceneObject("sprayWater");
            controller.gp_1 = new SceneObject("gp_1");
            controller.gp_2 = new SceneObject("gp_2");
            controller.gp_3 = new SceneObject("gp_3");
            controller.vaccumbutton = new SceneObject("vaccumbutton");
            var canvas = new SceneObject("Hud");
            canvas.AddComponent<Canvas>();
            var bar = new SceneObject("fireSlider", canvas);
            bar.AddComponent<RectTransform>();
            controller.fireSlider = bar.AddComponent<Slider>();
            controller.fireSlider.MaxValue = 1f;
            // The bar starts full, 1 out of 1, which the spraying tests take as their starting
            // value.
            controller.fireSlider.Value = 1f;
            var controls = new SceneObject("thirdPersonControl", canvas);
            new SceneObject("ActionButtons", controls);
            var holder = new SceneObject("JoystickHolder", controls);
            // The children a and b come first, which puts Joystick at child index 2 of the holder.
            new SceneObject("a", holder);
            new SceneObject("b", holder);
            new SceneObject("Joystick", holder).AddComponent<MovementJoystick>();
            controller.thirdPersonControl = controls;
            // Runs last but still inside the deferral: the test can use the controller's filled
            // fields, and its own components wake together with the controller.
            extra?.Invoke(controller);
        }

        return new ControllerFixture(runner, controller);
    }
}
