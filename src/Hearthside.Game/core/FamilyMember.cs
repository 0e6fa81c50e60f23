namespace Hearthside.Game.Core;

/// <summary>The walking members of the family a level can hand the car to.</summary>
public enum FamilyMember
{
    Mother,
    Father,
    Son,
}
