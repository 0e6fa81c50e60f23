using Hearthside.Game.Ads;
using Hearthside.Game.Frontend;
using Hearthside.Game.Localization;
using Hearthside.Game.Settings;

namespace Hearthside.Game.Core;

/// <summary>
/// The one reset of everything the process keeps across scene loads: the engine's settings and the game's
/// single instances and run-wide values, as a new process has them. The game calls it before a run starts;
/// every test fixture calls it before building its world. State that belongs to a scene lives on the
/// scene's objects instead (the house cutaways, the cameras), so a scene load clears it by itself.
/// </summary>
public static class GameRun
{
    public static void Reset()
    {
        EngineStatics.Reset();
        Controls.GameKeys.Install();

        Gameplay_Script_Handler.ResetForRun();
        SoundManager_Script.ResetForRun();
        ShowAD.ResetForRun();
        CustomCrossPromo.ResetForRun();
        Menus_Script_Handler.msh = null;
        MyStoreHandler.myStoreInstance = null;
        LoadImageSwith.idex = 0;
        Splansh2024.isNoFirst = false;
        GameConstants.HouseNo = 0;
        GameConstants.doorNo = 0;
        GameRandom.Reseed(GameRandom.DefaultSeed);
        Scenes.DevelopmentRun.Enabled = false;
        Scenes.Levels.LevelTable.Reset();
        GameSettings.Current = new GameSettings();
        TextCatalog.Reset();
        Packages.ThirdPersonController.ForgetAll();
        Level.CountdownHold.ForgetAll();
        Level.ActionOffers.ForgetAll();
        Scenes.Kit.LevelEndCheer.ForgetAll();
    }
}
