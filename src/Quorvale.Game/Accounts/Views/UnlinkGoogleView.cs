/*
 * Removes the Google link on a tap, but only after a countdown that starts each time the popup is
 * enabled. The countdown writes into the button's own caption and unlocks the button at the end.
 */
namespace Quorvale.Game.Accounts;

/// <summary>Asks before the Google link is removed. Its button counts down first, so that nobody taps it by accident.</summary>
public sealed class UnlinkGoogleView : PopupBase
{
    const int WaitSeconds = 5;

    readonly Label _caption = Ui.Lettering();
    readonly Button _unlink;

    /// <summary>
    /// The caption is a label of its own, so Countdown can change the text on the button.
    /// </summary>
    public UnlinkGoogleView() => _unlink = Ui.Button(Tone.Red, Click, _caption).Named("unlink");

    public void Click()
    {
        Helper_LoginGoogle.UnlinkGoogle();
        Close();
    }

    protected override Widget Build() =>
        Ui.Popup("account/unlink_title", Close, Ui.Icon("warning", 180), Ui.Paragraph("account/unlink_ask"), _unlink);

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(Countdown());
    }

    IEnumerable<WaitFor> Countdown()
    {
        // Locked before the first wait, so a popup that is opened again doesn't start with the
        // button left unlocked from last time.
        _unlink.Interactable = false;
        // Shows 5, 4, 3, 2, 1 for a second each, so the button unlocks after five seconds.
        for (var left = WaitSeconds; left > 0; left--)
        {
            _caption.Text = $"{left}";
            yield return WaitFor.Seconds(1);
        }
        _caption.Text = ScriptLocalization.settings.unlink;
        _unlink.Interactable = true;
    }
}
