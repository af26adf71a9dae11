namespace Quorvale.Testing;

sealed class ShellExhibits : IExhibits
{
    static SystemDialogsController System => SystemDialogsController.Instance;

    public IEnumerable<Exhibit> Exhibits =>
    [
        Prompt("error", () => System.RequestError(ScriptLocalization.login.no_internet, "GetTime - The service is unavailable.")),
        Prompt("info", () => System.RequestInfo(ScriptLocalization.misc.game_title, ScriptLocalization.misc.already_claimed)),
        Prompt("confirmation", () => System.RequestConfirmation(ScriptLocalization.settings.gpg, ScriptLocalization.login.gpg_in_use, "", null)),
        Prompt("gems", () => MenuDialogsController.Instance.RequestConfirmationHc(ScriptLocalization.building.remove_gems_ask, 120, null)),
        Prompt("loading", () => System.RequestLoadingPrompt(PlayFabAPIMethods.Generic)),
        Prompt("update", () => System.RequestUpgradeAvailable()),
        Prompt("mine-loading", () => System.RequestMineLoading(null)),
        new("shell-menu", Stage.Early, game => game.Tap("menu/more")),
        new("shell-settings", Stage.Early, game => game.Tap("menu/more").Tap("menu/settings")),
        new("shell-player", Stage.Early, game => game.Tap("menu/more").Tap("menu/player")),
        new("shell-player-longest-name", Stage.Late, game => Named(game, "Wwwmmmwwwmmm").Tap("menu/more").Tap("menu/player")),
    ];

    static TestGame Named(TestGame game, string name)
    {
        Helper_PlayerData.RequestSetPlayerName();
        return game.Settle().Type(name).Tap("name_prompt/accept").Settle();
    }

    static Exhibit Prompt(string name, Action show) => new("prompt-" + name, Stage.Early, game =>
    {
        show();
        game.Run(0.6f);
    });
}
