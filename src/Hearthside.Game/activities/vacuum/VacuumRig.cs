using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Ui;

namespace Hearthside.Game.Activities;

/// <summary>
/// The vacuum: `VaccumMan`, an empty placed at Mum when she switches on, whose child `vaccum_hand`
/// holds the cleaner, its dust and the draining bar; and the HUD's vacuum switch with the motor's hum.
/// The level that vacuums points the bar's fields at its own objects.
/// </summary>
public static class VacuumRig
{
    public static void Build(Gameplay_Script_Handler g, GameplayHud hud, SceneObject world)
    {
        var man = new SceneObject("VaccumMan", world, active: false);
        var hand = Shapes.Empty(man, "vaccum_hand", new Vector3(0.35f, 0, 0.55f));
        var body = Palette.Mat(Color.FromHex("#D94F6A"));
        var grey = Palette.Mat(Color.FromHex("#5E6B7A"));
        Shapes.Part(hand, "Canister", PrimitiveMesh.Capsule, new Vector3(0.2f, 0.22f, -0.45f), new Vector3(0.34f, 0.3f, 0.5f), body, euler: new Vector3(90, 0, 0));
        Shapes.Part(hand, "Wand", PrimitiveMesh.Cylinder, new Vector3(0, 0.5f, 0.05f), new Vector3(0.05f, 1.0f, 0.05f), grey, euler: new Vector3(40, 0, 0));
        Shapes.Part(hand, "Head", PrimitiveMesh.Cube, new Vector3(0, 0.04f, 0.38f), new Vector3(0.34f, 0.07f, 0.14f), grey);
        var dust = Shapes.Empty(hand, "Dust", new Vector3(0, 0.05f, 0.45f));
        new EmitterPreset
        {
            Rate = 40f,
            Lifetime = 0.8f,
            Speed = 0.6f,
            ConeAngle = 70f,
            Size = 0.07f,
            Gravity = -0.3f,
        }.Fading(new Color(0.75f, 0.72f, 0.66f, 0.8f)).AddTo(dust);
        hand.AddComponent<ValueOfVaccumSlider>();

        var button = UiKit.Button(hud.Canvas, "VacuumButton", "hud.vacuum", UiKit.BottomCentre, new Vector2(0, -60), new Vector2(260, 90), UiPalette.Go, 30f, active: false);
        // Under the fade overlay and the dialogs, like the other gameplay buttons.
        button.SceneObject.Transform.SiblingIndex = hud.Gp3.Transform.SiblingIndex + 1;
        var hum = button.SceneObject.AddComponent<AudioSource>();
        hum.Clip = Hum();
        hum.Loop = true;
        // The action key switches it on as a click does.
        button.SceneObject.AddComponent<ButtonHotkeys>().Add(Controls.GameAction.Action, button);
        Level.ActionKeyButton.Mark(button);
        KeyCaptions.Add(button, Controls.GameKeys.CaptionOf(Controls.GameAction.Action));
        button.OnClick.Bind(g, nameof(Gameplay_Script_Handler.Vaccuum_On));
        button.OnClick.AddListener(() =>
        {
            // One press switches on; the bar shows how much is left to do.
            button.Interactable = false;
            g.fireSlider?.SceneObject.SetActive(true);
        });

        g.VaccumMan = man;
        g.vaccumbutton = button.SceneObject;
    }

    [ProcessWide("a sound made once is the same for every run")]
    private static AudioClip? _hum;

    /// <summary>A motor's low hum: two detuned tones, one second, looped (made once; a clip is only samples).</summary>
    private static AudioClip Hum() => _hum ??= MakeHum();

    private static AudioClip MakeHum()
    {
        const int rate = 22050;
        var samples = new float[rate];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            samples[i] = 0.12f * (MathF.Sin(MathF.Tau * 110f * t) + (0.6f * MathF.Sin(MathF.Tau * 166f * t)));
        }

        return new AudioClip("vacuum", samples, rate);
    }
}
