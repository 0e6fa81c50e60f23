namespace Hearthside.Game.Level;

/// <summary>
/// A target that thrown items burst on: its zone is a trigger (so it tips the bucket), and without
/// this a hit balloon would sail on through it and splash somewhere behind.
/// </summary>
public sealed class BalloonPopper : ScriptComponent
{
    protected override void OnTriggerEnter(Collider other) => other.GetComponent<ThrowingItemScript>()?.Burst();
}
