namespace Quorvale.Game.Progression;

/// <summary>Every mine that the player owns, with its prestige step and the price of the next.</summary>
public sealed class PrestigeView : PopupBase
{
    readonly PrestigeContainerView[] _containers = [new(), new(), new(), new(), new()];

    public new void Open()
    {
        Initialize();
        base.Open();
    }

    public void Initialize()
    {
        foreach (var (continent, container) in _containers.Index())
            container.Initialize(continent);
    }

    protected override Widget Build() =>
        Ui.Popup("prestige/name", Close,
            Ui.Row(Ui.Icon("prestige", 128), Ui.Paragraph("prestige/intro").Left().Growing()),
            Ui.Scroll(Ui.Column(_containers)));

    // Gold keeps coming in, and may bring a step within reach.
    protected override void OnEnable() => Every(1, Initialize);
}
