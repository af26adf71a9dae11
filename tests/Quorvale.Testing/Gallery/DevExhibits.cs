namespace Quorvale.Testing;

sealed class DevExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        .. Enum.GetValues<DevView.DevPanel>().Select(panel =>
            new Exhibit($"dev-{panel}".ToLowerInvariant(), Stage.Early, game => game.AsDeveloper().OpenDevPanel(panel))),
        new("dev-frame-rate", Stage.Early,
            game => game.AsDeveloper().OpenDevPanel(DevView.DevPanel.Graphics).Tap("dev/fps").Tap("close").Run(2)),
    ];
}
