using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>While its cut-scene shot is on, tells the houses where the shot looks, so a house it looks into lifts its roof.</summary>
public sealed class ShotFocus : ScriptComponent
{
    public Vector3 lookAt;

    protected override void LateUpdate() => FollowCamera.ReportFocus?.Invoke(lookAt);
}
