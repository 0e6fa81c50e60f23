using Hearthside.Game.Level;
using Hearthside.Game.Scenes.Kit;

namespace Hearthside.Game.Scenes.Prefabs;

/// <summary>The family's grey cat, with its idle, walk and run clips picked by <see cref="CatControllerScript"/>.</summary>
public static class CatPrefab
{
    public static SceneObject Create(SceneObject? parent, Vector3 position, float yaw = 0f, bool active = true)
    {
        var cat = CharacterPrefabs.Cat(parent, "Cat", position, yaw, active);
        var anim = cat.AddComponent<ClipAnimation>();
        anim.AddClip(CatControllerScript.IdleClip, 2f);
        anim.AddClip(CatControllerScript.WalkClip, 1f);
        anim.AddClip(CatControllerScript.RunClip, 0.5f);
        cat.AddComponent<CatControllerScript>();
        cat.AddComponent<CatClipGait>();
        return cat;
    }
}
