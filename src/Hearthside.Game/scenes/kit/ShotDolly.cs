using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>A cut-scene shot: each time it is switched on, the camera glides from one place to another, looking at a point.</summary>
public sealed class ShotDolly : ScriptComponent
{
    public Vector3 from;
    public Vector3 to;
    public Vector3 lookAt;
    public float seconds = 3.5f;

    protected override void OnEnable()
    {
        Transform.Position = from;
        Transform.LookAt(lookAt);
        ValueTween.Move(SceneObject, to, seconds);
    }

    protected override void LateUpdate() => Transform.LookAt(lookAt);
}
