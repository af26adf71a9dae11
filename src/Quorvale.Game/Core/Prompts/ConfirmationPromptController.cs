/*
 * Asks a yes or no question and hands the answer to the callback given to Show. Closing by the
 * title's button counts as no.
 */
namespace Quorvale.Game.Core;

public sealed class ConfirmationPromptController : PopupBase
{
    Action<bool>? _responseCallback;

    public Label Title { get; } = Ui.Title();
    public Label Message { get; } = Ui.Paragraph();
    public Label ErrorMessage { get; } = Ui.Caption().Wrapping();
    public Action? RunOnClose { get; private set; }

    public void Show(string title, string message, string errorMessage, Action<bool>? callback, Action? onClose)
    {
        (Title.Text, Message.Text, ErrorMessage.Text) = (title, message, errorMessage);
        // An empty error text would otherwise still take up room in the column.
        ErrorMessage.Active = ErrorMessage.Text != "";
        (_responseCallback, RunOnClose) = (callback, onClose);
        Open();
    }

    public void Confirmed() => Answer(true);

    public void Denied() => Answer(false);

    /// <summary>
    /// Closes without an answer when called directly; only Answer runs the response callback.
    /// </summary>
    public void HideConfirmationPrompt()
    {
        Close();
        RunOnClose?.Invoke();
        Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
    }

    protected override Widget Build() =>
        Ui.Popup(Title, Denied,
            Ui.Icon("question", 150),
            Ui.Scroll(Ui.Column(Message, ErrorMessage)).With(new ScrollListToTop()),
            Ui.Row(Ui.Button(Tone.Red, "prompt/no", Denied), Ui.Button(Tone.Green, "prompt/yes", Confirmed)));

    void Answer(bool yes)
    {
        // Kept before closing, because RunOnClose may show this prompt again and replace the
        // field; the answer still goes to the question that was asked.
        var callback = _responseCallback;
        HideConfirmationPrompt();
        callback?.Invoke(yes);
    }
}
