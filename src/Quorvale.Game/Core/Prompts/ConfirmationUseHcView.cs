/*
 * Shows a message and a gem price, and reports back only when the player agrees; closing the popup
 * calls nothing. The spending itself is left to the callback.
 */
using System.Globalization;

namespace Quorvale.Game.Core;

/// <summary>Asks before gems are spent.</summary>
public sealed class ConfirmationUseHcView : PopupBase
{
    readonly Label _messageText = Ui.Paragraph();
    readonly Label _amountText = Ui.Amount();
    Action<bool>? _callback;

    public void Open(string message, int amount, Action<bool>? callback)
    {
        (_callback, _messageText.Text, _amountText.Text) = (callback, message, amount.ToString(CultureInfo.CurrentCulture));
        Open();
    }

    /// <summary>
    /// The callback runs while the popup is still open, and the popup closes after it.
    /// </summary>
    public void Use()
    {
        Log.Info("Use button clicked");
        _callback?.Invoke(true);
        Close();
    }

    protected override Widget Build() =>
        Ui.Popup("prompt/use_gems", Close,
            Ui.Picture("atlas/shop_bundles/bundle_hc_2", 240),
            _messageText,
            Ui.Button(Tone.Green, Use, Ui.Lettering("prompt/use"), Ui.Price(Ui.Icon("gem", 52), _amountText)));
}
