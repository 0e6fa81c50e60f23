/*
 * Start takes the health found at that moment as the full mark, and Update then sets the image's
 * fill to the current share of it.
 */
namespace Hearthside.Game.Level;

/// <summary>Fills an image with the share of health its player has left.</summary>
public sealed class HealthbarScript : ScriptComponent
{
    public SceneObject? player;

    public float maxHealth;

    public float currentHealth;

    public Image? healthbar;

    private HealthManager? _health;

    protected override void Start()
    {
        DebugLog.Log(player?.Name ?? "(no player)");
        _health = player?.GetComponent<HealthManager>();
        maxHealth = _health?.health ?? 0;
        currentHealth = maxHealth;
        healthbar = GetComponent<Image>();
        if (_health == null || maxHealth <= 0)
        {
            DebugLog.Log($"{Name}: the health bar needs a player with health above 0");
        }
    }

    protected override void Update()
    {
        if (_health == null || _health.IsDestroyed || healthbar == null)
        {
            return;
        }

        currentHealth = _health.health;
        // Both values are floats, so 50 left of 100 gives 0.5 and not an integer 0; a full mark of
        // 0 gives an empty bar.
        healthbar.FillAmount = maxHealth > 0 ? currentHealth / maxHealth : 0f;
    }
}
