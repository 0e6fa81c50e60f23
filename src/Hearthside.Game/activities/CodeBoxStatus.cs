namespace Hearthside.Game.Activities;

/// <summary>Says in words and a sign what the code box's tint shows, so the state never rests on colour alone.</summary>
public sealed class CodeBoxStatus : ScriptComponent
{
    public Image? codeBox;
    public Text? label;
    public Image? sign;
    public Sprite? wrongSign;
    public Sprite? rightSign;
    public string wrongText = "Wrong code - press Cancel";
    public string rightText = "Code accepted";
    public string neutralText = "Type the code";

    protected override void LateUpdate()
    {
        if (codeBox == null || label == null)
        {
            return;
        }

        var c = codeBox.Color;
        var wrong = c.R > 0.5f && c.G < 0.5f;
        var right = c.G > 0.5f && c.R < 0.5f;
        label.Content = wrong ? wrongText : right ? rightText : neutralText;
        if (sign != null)
        {
            sign.Enabled = wrong || right;
            sign.Sprite = wrong ? wrongSign : rightSign;
        }
    }
}
