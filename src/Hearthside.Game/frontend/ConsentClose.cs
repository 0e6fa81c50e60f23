namespace Hearthside.Game.Frontend;

/// <summary>
/// The consent dialog's close button, shown only once the dialog has been answered: opened again from
/// the menu to read it, it closes (by the button or the back key) without changing the answer. Before the
/// first answer it stays hidden and the dialog asks as it always did.
/// </summary>
public sealed class ConsentClose : ScriptComponent
{
    public SceneObject? dialog;
    public SceneObject? closeButton;

    /// <summary>Bound to the close button: the dialog goes, the stored answer stays.</summary>
    public void Close()
    {
        SoundManager_Script._instance?.buttonClickSound();
        dialog?.SetActive(false);
    }

    protected override void OnEnable() => closeButton?.SetActive(!ConsentScript.showConsent());
}
