/*
 * Compares a mine's present step with the next one and starts the prestige. Open stores the mine,
 * fills both step cards and the price, and only then shows the popup. While it is enabled, gold
 * updates run ShowCost again, so the button follows what the player can afford. DoPrestige closes
 * the popup and hands the mine's number to Helper_Prestige, which does the actual work.
 */
namespace Quorvale.Game.Progression;

/// <summary>What a mine's next prestige gives and costs, and the button that does it.</summary>
public sealed class PrestigeDetailsView : PopupBase
{
    readonly Label _subtitleText = Ui.Heading();
    readonly Label _descriptionText = Ui.Paragraph("prestige/description").InSize(34);
    readonly StepCard _current = new("prestige/now");
    readonly StepCard _next = new("prestige/after");
    readonly GoldPrice _cost = new();
    readonly Shine _buttonShine = new();
    readonly Button _prestigeButton;
    MineInstance? _mineInstance;

    public PrestigeDetailsView() => _prestigeButton = Ui.Button(Tone.Green, DoPrestige, Ui.Lettering("prestige/do"), _cost);

    public void Open(MineInstance mineInstance)
    {
        // A maxed mine has no next step to show, so the request ends here and the popup stays as
        // it was.
        if (Helper_Prestige.IsPrestigeMaxed(mineInstance.Number, mineInstance.Prestige))
            return;

        // Stored before ShowCost, which reads the field and returns early while it is null.
        _mineInstance = mineInstance;
        _subtitleText.Text = PrestigeStepView.RegionName(mineInstance.Number);
        Helper_General.LocaParameter(_descriptionText, "CASTLE", _subtitleText.Text);
        _current.Show(mineInstance, 0);
        // The second argument is added to the mine's step: a mine at step 2 shows 2 on the left
        // card and 3 on the right.
        _next.Show(mineInstance, 1);
        ShowCost();
        Open();
    }

    public void DoPrestige()
    {
        // Closing at once keeps a double click from buying the following step as well.
        Close();
        if (_mineInstance != null)
            Helper_Prestige.DoPrestige(_mineInstance.Number);
    }

    protected override Widget Build() =>
        Ui.Popup("prestige/name", Close,
            Ui.Picture("pictures/prestige", 300),
            _subtitleText,
            Ui.Row(_current.Growing(), Ui.Icon("arrow_right", 64), _next.Growing()),
            _descriptionText,
            _prestigeButton.With(_buttonShine.Spaced(new Edges(-32, -8, -32, -16))));

    protected override void OnEnable() => Listen(Helper_MenuEvents.OnGoldUpdate, (_, _) => ShowCost());

    void ShowCost()
    {
        // No mine is set until the first Open, and a gold update before that has nothing to price.
        if (_mineInstance is not { } mine)
            return;

        PrestigeStepView.ShowNextCost(mine, _cost);
        // Button and shine share one value, so the shine is seen just when the prestige can be
        // bought.
        _prestigeButton.Interactable = _buttonShine.Active = Helper_Prestige.CanAffordPrestige(mine.Number, mine.Prestige);
    }

    sealed class StepCard : Widget
    {
        readonly PrestigeStepView _step = new(starSize: 50);
        readonly Label _expMultiplier = Ui.Amount();

        public StepCard(string titleTerm) => Add(Ui.Well(Ui.Column(
            Ui.Lines(Ui.Heading(titleTerm), _step.Step, _step.Stars),
            Line("prestige/income", _step.Multiplier),
            Line("prestige/experience", _expMultiplier))).Padded(16));

        public void Show(MineInstance mine, int prestigeAdd)
        {
            // Both figures use the same offset, so income and experience describe the same step.
            _step.Show(mine.Number, mine.Prestige + prestigeAdd);
            _expMultiplier.Text = Helper_PlayerLevel.GetExpMultiplier(mine, prestigeAdd).ToMultiplierText();
        }

        static Panel Line(string term, Label value) => Ui.Card(Ui.Row(Ui.Text(term).InSize(32).Left().Growing(), value));
    }
}
