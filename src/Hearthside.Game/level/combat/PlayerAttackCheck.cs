namespace Hearthside.Game.Level;

/// <summary>A hit zone on a fist or foot; it reports what it touches and changes no health.</summary>
public sealed class PlayerAttackCheck : ScriptComponent
{
    public HittingObject hittingObject;

    public PlayerScript? ps;

    public List<string> targetTags = new();

    public int damage = 50;

    protected override void OnTriggerEnter(Collider other)
    {
        if (targetTags.Contains(other.SceneObject.Tag))
        {
            DebugLog.Log($"{other.SceneObject.Name} {SceneObject.Name}");
        }
    }

    public void ApplyDamage(Collider col)
    {
    }
}
