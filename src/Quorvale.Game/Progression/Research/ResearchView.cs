namespace Quorvale.Game.Progression;

/// <summary>The research tree: a tab for each continent, with tiers of entries.</summary>
public sealed class ResearchView : PopupBase
{
    readonly Label _school = Ui.Heading();
    readonly RowPool<ResearchTierTemplate> _tiers = new(Ui.Column(), () => new ResearchTierTemplate());
    ResearchCurrency _tab;

    /// <summary>There is nothing to prepare: the tree is read from the title data whenever it is shown.</summary>
    public void Initialize() { }

    public void OpenTab(ResearchCurrency currency)
    {
        _tab = currency;
        var continent = Helper_Research.GetContinent(currency);
        var entries = Helper_TitleData.Research.FindAll(entry => entry.Continent == continent);
        _school.Term = "research/school_" + continent;
        _tiers.Show(entries.GroupBy(entry => entry.Tier).OrderBy(tier => tier.Key), (view, tier) =>
        {
            // A tier opens when half of all that lies above it has been studied.
            var required = entries.Where(entry => entry.Tier < tier.Key).Sum(entry => entry.Costs.Sum()) / 2;
            view.Initialize(tier.Key, continent, required, tier.Select(entry => entry.Column).Distinct().Order());
        });
    }

    protected override Widget Build()
    {
        var tabs = new ToggleGroup();
        return Ui.Popup("research/title", Close,
            Ui.Row(Enum.GetValues<ResearchCurrency>().Select(currency => new ResearchToggle(currency, this, tabs)))
                .Set(row => row.Gap = 10),
            Ui.Lines(_school, Ui.Caption("research/intro").Wrapping()),
            Ui.Scroll(_tiers.Container)).FullHeight();
    }

    protected override void OnEnable()
    {
        Refresh();
        Listen(Helper_MenuEvents.OnResearchUpdate, Refresh);
        Listen(Helper_MenuEvents.OnMainMenuStart, Refresh);
    }

    void Refresh() => OpenTab(_tab);
}
