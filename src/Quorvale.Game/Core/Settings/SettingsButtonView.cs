/*
 * A round button that opens the settings through the system dialogs.
 */
namespace Quorvale.Game.Core;

public sealed class SettingsButtonView : View
{
    public void OpenSettings() => SystemDialogsController.Instance.RequestSettings();

    protected override Widget Build() => Ui.RoundButton(Tone.Blue, "settings", OpenSettings, 96);
}
