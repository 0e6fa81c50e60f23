namespace Hearthside.Game.Activities;

/// <summary>Says in words and a sign what the code box's tint shows, so the state never rests on colour alone.</summary>
public sealed class CodeBoxStatus : ScriptComponent
{
    public Image? codeBox;
    public Text? label;
    public Image? sign;
    public Sprite? wrongSign;
    public Sprite? rightSign;
    // Keys of the text tables.
    public string wrongText = "vault.status.wrong";
    public string rightText = "vault.status.right";
    public string neutralText = "vault.status.neutral";

    protected override void LateUpdate()
    {
        if (codeBox == null || label == null)
        {
            return;
        }

        var c = codeBox.Color;
        var wrong = c.R > 0.5f && c.G < 0.5f;
        var right = c.G > 0.5f && c.R < 0.5f;
        label.Content = TextCatalog.Get(wrong ? wrongText : right ? rightText : neutralText);
        if (sign != null)
        {
            sign.Enabled = wrong || right;
            sign.Sprite = wrong ? wrongSign : rightSign;
        }
    }
}
