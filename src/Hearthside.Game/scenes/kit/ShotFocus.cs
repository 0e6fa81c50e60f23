namespace Hearthside.Game.Scenes.Kit;

/// <summary>While its cut-scene shot is on, tells the scene's houses where the shot looks, so a house it looks into lifts its roof.</summary>
public sealed class ShotFocus : ScriptComponent
{
    public Vector3 lookAt;

    private HouseCutaways? _houses;

    protected override void OnEnable() => _houses = SceneObject.GetComponentInParent<HouseCutaways>();

    protected override void LateUpdate() => _houses?.ReportFocus(lookAt);
}
