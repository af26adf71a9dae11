namespace Quorvale.Testing;

sealed class DevExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        .. Enum.GetValues<DevView.DevPanel>().Select(panel =>
            new Exhibit($"dev-{panel}".ToLowerInvariant(), Stage.Early, game => WithWorkFor(game.AsDeveloper(), panel).OpenDevPanel(panel))),
        new("dev-frame-rate", Stage.Early,
            game => game.AsDeveloper().OpenDevPanel(DevView.DevPanel.Graphics).Tap("dev/fps").Tap("close").Run(2)),
    ];

    // Something for every button to act on: a linked account to unlink and log in with, and reminders to come and on the desktop.
    static TestGame WithWorkFor(TestGame game, DevView.DevPanel panel) => panel switch
    {
        DevView.DevPanel.Login => game.Switch("settings/facebook", on: true).Type("Ada").Press(Key.Enter).Press(Key.Escape),
        DevView.DevPanel.Misc => game.OpenDevPanel(panel).Tap("dev/notify_5").Run(6).Tap("dev/notify_60"),
        _ => game,
    };
}
