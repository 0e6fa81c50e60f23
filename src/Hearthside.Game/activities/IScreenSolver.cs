namespace Hearthside.Game.Activities;

/// <summary>Reads one kind of mini-game screen and says what to press on it.</summary>
public interface IScreenSolver
{
    ScreenMove Next(ILiveScene scene);
}
