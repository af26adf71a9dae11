/*
 * Ties a tab in a shared toggle group to one research currency and opens that currency's tree in
 * the view when chosen.
 */
namespace Quorvale.Game.Progression;

/// <summary>The tab of one continent's research.</summary>
public sealed class ResearchToggle : Widget
{
    readonly ResearchCurrency _currency;
    readonly ResearchView _researchView;

    public ResearchToggle(ResearchCurrency currency, ResearchView researchView, ToggleGroup group)
    {
        (_currency, _researchView, Grow) = (currency, researchView, 1);
        // The first tab is marked without a callback, so building the tabs does not open one.
        Add(Ui.Tab(group, Ui.Icon($"research_{(int)currency}", 76), OpenAsButton))
            .Aligned(Align.Fill).Named($"{currency}").SetIsOnWithoutNotify(currency == ResearchCurrency.R0);
    }

    public void OpenAsButton() => _researchView.OpenTab(_currency);
}
