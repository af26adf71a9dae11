namespace Quorvale.Game.Mine;

/// <summary>The flow of one whole stage: red, with an arrow that asks for upgrades, when it holds the others back.</summary>
public sealed class OverviewStage(BuildingType stage, string icon, string term) : View
{
    readonly Label _flow = Ui.Amount();
    readonly Image _arrow = Ui.Icon("upgrade_arrow").Aligned(Align.End, Align.Start);

    public BuildingType Stage => stage;
    public bool IsMarked => _arrow.Active;

    public void Show(StageFlows flows)
    {
        _arrow.Active = flows.Bottleneck == stage;
        _flow.Text = BuildingStat.PerSecond(flows.For(stage));
        _flow.Color = IsMarked ? GlobalStrings.COLOR_TEXT_RED : GlobalStrings.COLOR_TEXT_GREEN;
    }

    protected override Widget Build() => Ui.Well(Ui.Lines(Ui.Icon(icon, 120), Ui.Text(term).InSize(34), _flow), _arrow).Padded(14);
}
