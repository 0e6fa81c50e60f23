namespace Hearthside.Game.Frontend;

/// <summary>The loading picture: each loading screen of a run shows the next picture, wrapping around.</summary>
public sealed class LoadImageSwith : ScriptComponent
{
    public static int idex;

    public Sprite?[] chatu = new Sprite?[3];
    public Image? image;

    protected override void OnEnable()
    {
        image = GetComponent<Image>();
        if (chatu.Length == 0)
        {
            return;
        }

        var picture = chatu[(int)((uint)idex % (uint)chatu.Length)];
        if (image != null && picture != null)
        {
            image.Sprite = picture;
        }

        idex++;
    }
}
