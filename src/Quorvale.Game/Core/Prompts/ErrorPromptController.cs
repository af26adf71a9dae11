namespace Quorvale.Game.Core;

/// <summary>Says that something failed. It appears at once, above everything, and only the player closes it.</summary>
public sealed class ErrorPromptController : View
{
    Action? _callback;

    public ErrorPromptController() => Active = false;

    public Label Message { get; } = Ui.Paragraph();
    public Label ErrorMessage { get; } = Ui.Caption().Wrapping();

    public void Show(string message, string errorMessage, Action? callback)
    {
        Log.Info($"ErrorPromptController.Show: {message}, {errorMessage}");
        (_callback, Message.Text, ErrorMessage.Text) = (callback, message, errorMessage);
        ErrorMessage.Active = ErrorMessage.Text != "";
        Active = true;
        SystemDialogsController.Instance.CloseLoadingPromptAfterError();
    }

    public void Close()
    {
        // Hidden first, since the callback may have another error to show.
        Active = false;
        _callback?.Invoke();
        Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
    }

    protected override Widget Build() =>
        Ui.Popup("prompt/error", Close,
                Ui.Icon("warning", 170),
                Ui.Scroll(Ui.Column(Message, ErrorMessage)).With(new ScrollListToTop()),
                Ui.Button(Tone.Blue, "prompt/ok", Close))
            .Set(frame => frame.Ribbon.Tone = Tone.Red);
}
