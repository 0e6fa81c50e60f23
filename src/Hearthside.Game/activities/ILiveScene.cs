namespace Hearthside.Game.Activities;

/// <summary>What a screen's solver may ask of the running scene: its live components of a type, in scene order.</summary>
public interface ILiveScene
{
    IReadOnlyList<T> All<T>()
        where T : class;
}
