/*
 * Asks the player to update; the green button calls OutsideLinks.RequestGoogleFeedback and then
 * closes the popup, while closing it directly requests nothing.
 */
namespace Quorvale.Game.Core;

public sealed class UpdateAvailableView : PopupBase
{
    public void ClickUpdate()
    {
        OutsideLinks.RequestGoogleFeedback();
        Close();
    }

    protected override Widget Build() =>
        Ui.Popup("prompt/update_title", Close,
            Ui.Icon("update", 200),
            Ui.Paragraph("prompt/update_text"),
            Ui.Button(Tone.Green, "prompt/update", ClickUpdate));
}
