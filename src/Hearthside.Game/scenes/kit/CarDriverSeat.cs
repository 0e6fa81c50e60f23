using Hearthside.Game.Core;
using Hearthside.Game.Packages;

namespace Hearthside.Game.Scenes.Kit;

/// <summary>
/// Shows the family member who drives sitting at the wheel while the player steers the car: Mum or Dad, as
/// the level's rules name the driver (the son never drives). Nothing of the drive itself changes.
/// </summary>
public sealed class CarDriverSeat : ScriptComponent
{
    public CarController? car;
    public SceneObject? mother;
    public SceneObject? father;

    protected override void LateUpdate()
    {
        var driving = car is { playerControl: true };
        var dad = Gameplay_Script_Handler.gsh is { IsDestroyed: false } g && g.CurrentRules?.Driver == FamilyMember.Father;
        Show(mother, driving && !dad);
        Show(father, driving && dad);
    }

    private static void Show(SceneObject? figure, bool on)
    {
        if (figure != null && figure.ActiveSelf != on)
        {
            figure.SetActive(on);
        }
    }
}
