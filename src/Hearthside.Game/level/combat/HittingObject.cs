namespace Hearthside.Game.Level;

/// <summary>The limb a hit zone sits on.</summary>
public enum HittingObject
{
    rightHand = 0,
    leftHand = 1,
    rightFoot = 2,
    leftFoot = 3,
}
