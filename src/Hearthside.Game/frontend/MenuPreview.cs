/*
 * Opens one named menu screen without any input, by driving the menu's public methods. Start
 * schedules Open once, `delay` seconds later; Open fetches the live menu controller and the first
 * vehicle selection in the scene, inactive ones included, then switches on `screen`. A name with
 * no case opens nothing.
 */
namespace Hearthside.Game.Frontend;

/// <summary>
/// Opens one screen of the menu by itself once the loading picture is gone, so a screenshot or a
/// reviewer can start straight on it ("levels", "settings", "settings-window", "settings-controls", "about", "vehicles", "vehicles-locked", "colours", "controls").
/// </summary>
public sealed class MenuPreview : ScriptComponent
{
    public string screen = string.Empty;
    /// <summary>
    /// Must outlast the four-second wait in the menu's loadScreenDisplay, or the screen opens
    /// beneath the loading picture; 4.2 leaves 0.2 seconds to spare.
    /// </summary>
    public float delay = 4.2f;

    protected override void Start() => Invoke(Open, delay);

    public void Open()
    {
        var menu = Menus_Script_Handler.msh;
        if (menu == null)
        {
            return;
        }

        var vehicles = Runtime.FindAll<VehicleSelection_Handler>(includeInactive: true).FirstOrDefault();
        switch (screen)
        {
            case "levels":
                menu.playButton();
                break;
            case "settings":
                menu.settingsDialoug(true);
                break;
            case "settings-window":
                menu.settingsDialoug(true);
                menu.settings_Dialoug?.GetComponentInChildren<SettingsPages>()?.showPage(1);
                break;
            case "settings-controls":
                menu.settingsDialoug(true);
                menu.settings_Dialoug?.GetComponentInChildren<SettingsPages>()?.showPage(2);
                break;
            case "about":
                menu.aboutUsDialoug(true);
                break;
            case "controls":
                Runtime.FindAll<Hearthside.Game.Scenes.Ui.ControlsCard>(includeInactive: true).FirstOrDefault()?.Open();
                break;
            // The guard covers all three names: with no vehicle selection in the scene none of
            // them matches, and the main menu stays up. The locked and colours variants start from
            // the plain vehicle screen and then go one step further.
            case "vehicles" or "vehicles-locked" or "colours" when vehicles != null:
                menu.main_menu_screen?.SetActive(false);
                vehicles.vehicleSelectionObject?.SetActive(true);
                vehicles.initializeData();
                if (screen == "vehicles-locked")
                {
                    vehicles.SelectionButtonEvent("Right");
                }
                else if (screen == "colours")
                {
                    vehicles.selectCurrentCar();
                }

                break;
        }
    }
}
