namespace Hearthside.Game.Scenes.Kit.Characters;

/// <summary>The build a person is modelled with: shoulders, waist, head size and height differ between them.</summary>
public enum HumanFigure
{
    Man,
    Woman,
    Boy,
    Girl,
    Elder,
}
