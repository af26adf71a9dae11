namespace Quorvale.Game.Accounts;

/// <summary>Reminds the player that a device account can be reached only from this device.</summary>
public sealed class LoginSaveReminderView : PopupBase
{
    protected override Widget Build() =>
        Ui.Popup("account/reminder_title", Close,
            Ui.Icon("link", 180),
            Ui.Paragraph("account/reminder"),
            Ui.Button(Tone.Green, "account/reminder_ok", Close));
}
