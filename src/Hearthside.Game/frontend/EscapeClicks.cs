namespace Hearthside.Game.Frontend;

/// <summary>Escape (the back key) presses a screen's back or close button while the screen is open.</summary>
public sealed class EscapeClicks : ScriptComponent
{
    public Button? button;

    protected override void Update()
    {
        if (button != null && GameInput.GetKeyDown(KeyCode.Escape))
        {
            button.Click();
        }
    }
}
