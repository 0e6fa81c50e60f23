namespace Hearthside.Game.Level.Beats;

/// <summary>
/// A course gate that counts only when jumped through: the gate's own counting box stays off until the
/// player's character is over the gate in the air.
/// </summary>
public sealed class JumpGate : ScriptComponent
{
    protected override void OnEnable() => BeatArea.SetBox(SceneObject, false);

    protected override void Update()
    {
        var walker = BeatArea.Walker(this);
        if (walker is { Airborne: true } && BeatArea.Over(SceneObject, walker.Transform.Position))
        {
            BeatArea.SetBox(SceneObject, true);
        }
    }
}
