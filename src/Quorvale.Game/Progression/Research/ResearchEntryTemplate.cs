/*
 * Shows one research entry as a card with icon, name, progress bar and either an upgrade button or
 * a plate for the highest level. Initialize reads the level and price and sets every part. Click
 * only forwards the entry to Helper_Research, whose update event makes the research view fill its
 * cards again.
 */
namespace Quorvale.Game.Progression;

/// <summary>One subject of research, with the button that raises its level.</summary>
public sealed class ResearchEntryTemplate : Widget
{
    static readonly string[] Icons =
    [
        "stat_attack", "stat_speed", "stat_capacity",
        "building_shaft", "building_elevator", "building_warehouse",
        "manager", "hourglass", "crown",
    ];

    readonly Image _icon = Ui.Icon(size: 96);
    readonly Label _name = Ui.Text().InSize(32);
    readonly Slider _progress = Ui.Bar(Tone.Purple).Tall(28);
    readonly Label _levelText = Ui.Amount(32);
    readonly Label _maxText = Ui.Amount(32);
    readonly Button _upgradeButton;
    readonly Plate _maxContainer = new(Tone.Gold) { Height = 92 };
    ResearchEntry? _researchEntry;

    public ResearchEntryTemplate()
    {
        _upgradeButton = Ui.SmallButton(Tone.Green, Click, _levelText).Aligned(Align.Fill);
        Add(Ui.Card(Ui.Column(Ui.Medallion(_icon, 120), _name, _progress, _upgradeButton, _maxContainer.With(_maxText.At(0, -4)))
            .Set(column => column.Gap = 10)).Padded(new Edges(14, 14, 14, 20)));
    }

    public void Initialize(ResearchEntry researchEntry)
    {
        _researchEntry = researchEntry;
        // Has to come first, since the price and the highest level below are both read from the
        // definition.
        researchEntry.SetDefinition();
        // Numbers the cells three to a tier and wraps around the icons: tier 1, column 2 gives 5,
        // the warehouse. Abs keeps a negative tier or column from giving a negative index.
        var subject = Math.Abs(researchEntry.Tier * 3 + researchEntry.Column) % Icons.Length;
        var (level, cost) = (researchEntry.GetLevel(), researchEntry.GetCost());
        _icon.Show("icons/" + Icons[subject]);
        _name.Term = "research/subject_" + subject;
        _progress.Value = (float)level / researchEntry.GetMaxLevel();
        var price = cost is null ? "" : $"[{cost}] ";
        _levelText.Text = level == 0 ? $"{price}!unlock" : $"{price}!level {level}";
        _maxText.Text = $"!level {level}";
        // An entry whose maximum is 0 can count as maxed at level 0; the first test keeps it on
        // the button.
        _maxContainer.Active = level > 0 && researchEntry.IsMaxLevel();
        _upgradeButton.Active = !_maxContainer.Active;
        // The cost is null when the definition lists no costs, and then the button cannot be
        // pressed.
        _upgradeButton.Interactable = cost is not null;
    }

    public void Click()
    {
        Log.Info("Click on research entry");
        Helper_Research.Upgrade(_researchEntry);
    }
}
