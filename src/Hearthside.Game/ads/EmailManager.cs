/*
 * On each enable the base class asks the host, and an answer other than "-1" becomes the label's
 * address.
 */
using Hearthside.Game.Settings;

namespace Hearthside.Game.Ads;

/// <summary>The customer-service address label; the host tells it the mailbox name or hides it.</summary>
public sealed class EmailManager : HostConfiguredWidget
{
    public Text? EmailNum;

    protected override string SetCall => HostCalls.SetEmail;

    protected override string CallbackName => "setEmail";

    public void setEmail(string value) => Answer(value);

    /// <summary>
    /// Replaces the base's listener set-up, so OnButton is never hooked up here and FirstEnable
    /// stays unset.
    /// </summary>
    protected override void OnEnabledAfterCall()
    {
        if (SceneObject.GetComponent<Button>() is { } button)
        {
            button.Enabled = false;
        }
    }

    protected override void OnShownValue(string value)
    {
        if (EmailNum != null)
        {
            // Joined with no separator, so any "@" must already be in one of the two parts.
            EmailNum.Localize("mail.service", value + GameSettings.Current.MailDomain);
        }
    }
}
