/*
 * Shows either a tier's entries or a lock with the progress towards opening it. Initialize stores
 * the continent and the threshold, asks TierUnlocked which of the two applies and fills that part.
 * The spent amount comes from Helper_Research, so the state is only as fresh as the last
 * Initialize.
 */
namespace Quorvale.Game.Progression;

/// <summary>A row of research entries, locked until enough has been studied in its continent.</summary>
public sealed class ResearchTierTemplate : Widget
{
    readonly RowPool<ResearchEntryTemplate> _entries = new(Ui.Grid(3), () => new ResearchEntryTemplate());
    readonly Label _lockText = Ui.Text("research/locked");
    readonly Label _progressText = Ui.Amount(32);
    readonly Slider _progress;
    readonly Widget _lockedContainer;
    int _continent;
    int _requiredCurrencySpent;

    public ResearchTierTemplate()
    {
        _progress = Ui.Bar(Tone.Purple, _progressText);
        _lockedContainer = Ui.Row(Ui.Icon("lock", 128), Ui.Column(_lockText.Wrapping().Left(), _progress).Growing()).Padded((30, 0));
        Add(Ui.Well(_entries.Container, _lockedContainer).Padded(16).Set(well => well.MinSize = new Vector2(0, 300)));
    }

    public void Initialize(int tier, int continent, int requiredCurrencySpent, IEnumerable<int> columns)
    {
        (_continent, _requiredCurrencySpent) = (continent, requiredCurrencySpent);
        // Reads the two fields set just above, so the assignment must stay before this call.
        var unlocked = TierUnlocked();
        (_entries.Container.Active, _lockedContainer.Active) = (unlocked, !unlocked);
        // A locked tier passes an empty list, which clears entries left from a tier shown earlier
        // by this pooled widget.
        _entries.Show(unlocked ? columns : [], (view, column) => view.Initialize(new ResearchEntry(column, tier, continent)));
        if (unlocked)
            return;

        // Being locked means that spent is below the requirement, so with no negative costs the
        // divisor is above zero: 30 of 120 fills a quarter of the bar.
        var spent = Helper_Research.GetResearchCurrencySpent(continent);
        _lockText.SetParameter("TIER", Helper_General.ToRoman(tier + 1));
        (_progress.Value, _progressText.Text) = ((float)spent / requiredCurrencySpent, $"{spent}/{requiredCurrencySpent}");
    }

    public bool TierUnlocked()
    {
        var spent = Helper_Research.GetResearchCurrencySpent(_continent);
        Log.Info($"{spent}/{_requiredCurrencySpent}");
        // A requirement of 0, as for the lowest tier, is met from the start.
        return spent >= _requiredCurrencySpent;
    }
}
