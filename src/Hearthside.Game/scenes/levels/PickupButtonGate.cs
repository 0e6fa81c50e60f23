namespace Hearthside.Game.Scenes.Levels;

/// <summary>
/// Keeps a pick-up button greyed out until there is someone to hand the items to, and puts it away
/// once it has been used, until <see cref="spent"/> says the items are gone: then it offers more.
/// </summary>
public sealed class PickupButtonGate : ScriptComponent
{
    public Button? button;
    public Func<bool> ready = () => true;
    public Func<bool> spent = () => false;

    private bool _used;

    public void Used()
    {
        if (ready())
        {
            _used = true;
        }
    }

    protected override void Update()
    {
        if (button == null)
        {
            return;
        }

        if (_used && spent())
        {
            _used = false;
            button.SceneObject.SetActive(true);
        }

        if (_used)
        {
            button.SceneObject.SetActive(false);
            return;
        }

        button.Interactable = ready();
    }
}
