/*
 * Ties a tab to its panel: the enum's zero value starts selected, set without notice so that
 * building the tabs does not call OpenPanel.
 */
namespace Quorvale.Game.DevTools;

/// <summary>The tab of one panel of the developer view.</summary>
public sealed class DevToggleView(DevView devView, DevView.DevPanel panel, ToggleGroup group) : View
{
    public void OpenAsButton() => devView.OpenPanel(panel);

    protected override Widget Build() =>
        Ui.Tab(group, Ui.Lettering($"dev/tab_{panel}".ToLowerInvariant()).InSize(34), OpenAsButton)
            .Aligned(Align.Fill)
            .Set(tab => tab.SetIsOnWithoutNotify(panel == default));
}
