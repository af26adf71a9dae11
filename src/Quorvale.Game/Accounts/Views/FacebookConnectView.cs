/*
 * Starts an unforced Facebook link on a tap and closes at once, without waiting for the outcome;
 * closing it any other way links nothing.
 */
namespace Quorvale.Game.Accounts;

/// <summary>Invites the player to link a Facebook identity.</summary>
public sealed class FacebookConnectView : PopupBase
{
    public void Click()
    {
        Helper_LoginFacebook.LinkFacebook(force: false);
        Close();
    }

    protected override Widget Build() =>
        Ui.Popup("account/connect_title", Close,
            Ui.Icon("friends", 220),
            Ui.Paragraph("account/connect_ask"),
            Ui.Button(Tone.Blue, "account/connect", Click));
}
