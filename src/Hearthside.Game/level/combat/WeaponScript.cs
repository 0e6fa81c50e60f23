namespace Hearthside.Game.Level;

/// <summary>A gun that only shows and sounds its shot (a toy for the other side).</summary>
public sealed class WeaponScript : ScriptComponent
{
    public int damage;

    public AudioClip? fireSound;

    public SceneObject? muzzleFlash;

    public void Fire()
    {
        GetComponent<AudioSource>()?.PlayOneShot(fireSound);
        muzzleFlash?.SetActive(true);
    }
}
