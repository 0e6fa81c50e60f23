namespace Hearthside.Game.Activities;

/// <summary>The value each homework answer button passes: item k's right answer is k, its wrong one k + 3.</summary>
public enum Options
{
    Cat = 0,
    Dog = 1,
    Owl = 2,
    Cat_Wrong = 3,
    Dog_Wrong = 4,
    Owl_Wrong = 5,
}
