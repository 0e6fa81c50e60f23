namespace Hearthside.Game.Level;

/// <summary>A fighter's health; <see cref="maxHealth"/> remembers the value it started with.</summary>
public sealed class HealthManager : ScriptComponent
{
    public int health = 100;

    public int maxHealth;

    protected override void Awake() => maxHealth = health;
}
