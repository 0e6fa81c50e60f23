using Hearthside.Game.Core;
using Hearthside.Game.Scenes.Kit;
using Hearthside.Game.Scenes.Town;

namespace Hearthside.Game.Activities;

/// <summary>
/// "Dad with the hose", shown while someone sprays: civil and fire-fighter outfits, trousers on the
/// shared pants material, a nozzle carrying the three spraying detectors with the spray under it,
/// and the two bare aim points each level puts its own target on. No collider, so rays pass him.
/// </summary>
public static class HoseRig
{
    public static SceneObject Build(Gameplay_Script_Handler g, SceneObject world)
    {
        var person = CharacterPrefabs.Npc(world, "hoseInHand_Person", HumanLook.Father, TownLayout.FatherSpot, -90f);
        person.SetActive(false);

        // Made with the scene, so a texture change in one visit never leaks into the next.
        var pants = new Material(Color.White, "pantsMaterial");
        g.civilClothes_tex = Solid(Color.FromHex("#7D838C"), "civilClothes_tex");
        g.firefighterClothes_tex = Solid(Color.FromHex("#3A3430"), "firefighterClothes_tex");
        pants.MainTexture = g.civilClothes_tex;
        foreach (var r in person.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Name is "Hips" or "LegLMesh" or "LegRMesh")
            {
                r.Material = pants;
            }
        }

        var model = person.Transform.Find("Model")!.SceneObject;
        var civil = new SceneObject("civilClothes", model);
        Shapes.Part(civil, "Shirt", PrimitiveMesh.Capsule, new Vector3(0, 1.18f, 0), new Vector3(0.5f, 0.7f, 0.34f), Palette.Mat(HumanLook.Father.Top));
        var fire = new SceneObject("fireFighterClothes", model, active: false);
        var coat = Palette.Mat(Color.FromHex("#E8B923"));
        var band = new Material(Color.FromHex("#D9F2F0")) { Emission = Color.FromHex("#D9F2F0") * 0.5f };
        Shapes.Part(fire, "Coat", PrimitiveMesh.Capsule, new Vector3(0, 1.12f, 0), new Vector3(0.56f, 0.86f, 0.4f), coat);
        Shapes.Part(fire, "Band", PrimitiveMesh.Cylinder, new Vector3(0, 1.0f, 0), new Vector3(0.58f, 0.06f, 0.42f), band);
        Shapes.Part(fire, "Helmet", PrimitiveMesh.Sphere, new Vector3(0, 1.86f, 0), new Vector3(0.44f, 0.26f, 0.46f), Palette.Mat(Palette.Danger));
        Shapes.Part(fire, "Brim", PrimitiveMesh.Cylinder, new Vector3(0, 1.8f, -0.03f), new Vector3(0.56f, 0.03f, 0.6f), Palette.Mat(Palette.Danger));

        // The hose in his hands, for show: it sags from the nozzle to the lawn behind him.
        var hose = Shapes.Part(person, "HoseInHands", PrimitiveMesh.Cube, Vector3.Zero, Vector3.One, Palette.Mat(Color.White));
        hose.GetComponent<MeshRenderer>()!.CustomMesh = HoseMeshes.Held();
        Shapes.Part(person, "HoseNozzle", PrimitiveMesh.Cylinder, new Vector3(0, 1.1f, 0.66f), new Vector3(0.07f, 0.12f, 0.07f), Palette.Mat(Color.FromHex("#E8B923")), euler: new Vector3(90, 0, 0));

        // The detectors look along the line from his feet to the aim point, so the aim point is always on
        // their ray whatever the distance; the spray itself leaves from his hands.
        var nozzle = Shapes.Empty(person, "Nozzle", new Vector3(0, 0, 0.4f));
        nozzle.AddComponent<FireHoseRaycast_Detector>();
        nozzle.AddComponent<ValueOfSlider>();
        nozzle.AddComponent<PlantingScenario>();
        var spray = Shapes.Empty(nozzle, "sprayWater", new Vector3(0, 1.1f, 0.35f));
        new EmitterPreset
        {
            Rate = 160f,
            Lifetime = 0.9f,
            Speed = 9f,
            ConeAngle = 6f,
            Size = 0.1f,
            EndScale = 2.6f,
            Gravity = 6f,
        }.Fading(new Color(0.7f, 0.88f, 1f, 0.9f), 0.1f).AddTo(spray);
        var sound = spray.AddComponent<AudioSource>();
        sound.Clip = Hiss();
        sound.Loop = true;

        g.hoseInHand_Person = person;
        g.civilClothes = civil;
        g.fireFighterClothes = fire;
        g.pantsMaterial = pants;
        g.sprayWater = spray;
        g.Water =
        [
            Shapes.Empty(world, "WaterAim0", TownLayout.HoseAim),
            Shapes.Empty(world, "WaterAim1", TownLayout.HoseAimWest),
        ];
        return person;
    }

    private static Texture2D Solid(Color c, string name)
    {
        var px = new byte[2 * 2 * 4];
        for (var i = 0; i < 4; i++)
        {
            px[(i * 4) + 0] = (byte)(c.R * 255f);
            px[(i * 4) + 1] = (byte)(c.G * 255f);
            px[(i * 4) + 2] = (byte)(c.B * 255f);
            px[(i * 4) + 3] = 255;
        }

        return new Texture2D(2, 2, px, name);
    }

    [ProcessWide("a sound made once is the same for every run")]
    private static AudioClip? _hiss;

    /// <summary>A soft hiss of running water: smoothed noise from a fixed seed, one second, looped (made once).</summary>
    private static AudioClip Hiss() => _hiss ??= MakeHiss();

    private static AudioClip MakeHiss()
    {
        const int rate = 22050;
        var samples = new float[rate];
        var rng = new Random(7);
        var last = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            last += (((float)rng.NextDouble() * 2f) - 1f - last) * 0.35f;
            samples[i] = last * 0.25f;
        }

        return new AudioClip("hose", samples, rate);
    }
}
