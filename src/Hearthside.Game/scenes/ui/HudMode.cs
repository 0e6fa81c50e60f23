namespace Hearthside.Game.Scenes.Ui;

/// <summary>What the player is doing, as far as the on-screen controls are concerned.</summary>
public enum HudMode
{
    /// <summary>No one to control yet (dialogs, loading).</summary>
    None,

    /// <summary>A family member on foot.</summary>
    Walking,

    /// <summary>The dog on its four paws.</summary>
    Dog,

    /// <summary>At the wheel of the family car.</summary>
    Driving,

    /// <summary>On the bicycle.</summary>
    Riding,

    /// <summary>A mini-game screen (keypad, scanner, quiz, homework, piano, a shop) is open.</summary>
    MiniGame,

    /// <summary>A cut-scene shot is showing.</summary>
    Cutscene,
}
