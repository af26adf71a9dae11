/*
 * Shows a notice with one button and runs the callback once it is closed, whether by that button
 * or the title's.
 */
namespace Quorvale.Game.Core;

public sealed class InfoPromptController : PopupBase
{
    Action? _callback;

    public Label Title { get; } = Ui.Title();
    public Label Info { get; } = Ui.Paragraph();

    public void Show(string title, string info, Action? callback)
    {
        (_callback, Title.Text, Info.Text) = (callback, title, info);
        Open();
    }

    /// <summary>
    /// Hides the base method and does not override it, so a call through PopupBase would skip the
    /// callback.
    /// </summary>
    public new void Close()
    {
        // Closed first, since the callback may open this prompt again.
        base.Close();
        _callback?.Invoke();
        Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
    }

    /// <summary>
    /// Leads the base class's own way of closing through the callback too.
    /// </summary>
    protected override void OnCloseDialog() => Close();

    protected override Widget Build() =>
        Ui.Popup(Title, Close,
            Ui.Icon("info", 150),
            Ui.Scroll(Info).With(new ScrollListToTop()),
            Ui.Button(Tone.Blue, "prompt/ok", Close));
}
