namespace Hearthside.Game.Activities;

/// <summary>The maths quiz's operations.</summary>
public enum Operators
{
    Plus = 0,
    Minus = 1,
    Multiply = 2,
}
