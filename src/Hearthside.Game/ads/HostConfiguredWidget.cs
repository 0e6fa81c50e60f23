namespace Hearthside.Game.Ads;

/// <summary>
/// A button or label that asks the host, each time it is enabled, whether to show itself. The host
/// answers with a message to this object's name; "-1" hides it.
/// </summary>
public abstract class HostConfiguredWidget : ScriptComponent
{
    public const string HiddenAnswer = "-1";

    /// <summary>Third argument of the enable call; a value for testing without a host.</summary>
    public string TestValue = "-1";

    /// <summary>Set once the button listener has been installed.</summary>
    public bool FirstEnable;

    /// <summary>The host method asked on enable ("SetEmail", ...).</summary>
    protected abstract string SetCall { get; }

    /// <summary>The name of this widget's answer operation ("setEmail", ...).</summary>
    protected abstract string CallbackName { get; }

    protected override void OnEnable()
    {
        HostBridge.CallHost(SetCall, SceneObject.Name, CallbackName, TestValue ?? string.Empty);
        OnEnabledAfterCall();
    }

    /// <summary>Installs the button listener on the first enable; the email label overrides this.</summary>
    protected virtual void OnEnabledAfterCall()
    {
        if (FirstEnable)
        {
            return;
        }

        FirstEnable = true;
        SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnButton);
    }

    protected virtual void OnButton()
    {
    }

    /// <summary>The host's answer: "-1" hides the widget; other values are the variant's business.</summary>
    protected void Answer(string? value)
    {
        if (value == HiddenAnswer)
        {
            DebugLog.Log("隐藏" + SceneObject.Name);
            SceneObject.SetActive(false);
            return;
        }

        OnShownValue(value ?? string.Empty);
    }

    protected virtual void OnShownValue(string value)
    {
    }
}
