/*
 * Lists scenes of system prompts and of the menu with its settings and player pages. Prompts are
 * raised straight from the dialog controllers, without the situation that would cause them, while
 * the pages are reached by taps. Two helpers prepare the player page by changing the name or the
 * rewards before it is opened.
 */
namespace Quorvale.Testing;

sealed class ShellExhibits : IExhibits
{
    /// <summary>
    /// Read anew at each use, so that no controller is kept from one game to the next.
    /// </summary>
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
        new("shell-player-items", Stage.Early, game => ItemsFirst(game).Tap("menu/more").Tap("menu/player")),
    ];

    /// <summary>
    /// Asks for the name prompt directly and settles before typing, since the text needs an open
    /// prompt to go to.
    /// </summary>
    static TestGame Named(TestGame game, string name)
    {
        Helper_PlayerData.RequestSetPlayerName();
        return game.Settle().Type(name).Tap("name_prompt/accept").Settle();
    }

    // The level ladder leads with gems, and its tile shows only the first reward of a step: here the next steps lead with
    // boosters and instant gold.
    static TestGame ItemsFirst(TestGame game)
    {
        CustomReward instantGold = new() { RewardType = RewardType.InstaGold, ItemId = "instagold_1", Amount = 1 };
        var level = Helper_PlayerLevel.GetLevel();
        // Takes the next four steps above the player's level, lowest first. At level 3, with steps
        // at 2, 5, 10, 15, 20 and 25, those at 5 and 15 keep just their boosters, and those at 10
        // and 20 give instant gold.
        foreach (var (index, step) in Helper_TitleData.Achievements.Where(step => step.BaseId == Helper_Achievements.PlayerLevelAchievementBaseId)
            .Where(step => step.Value > level).OrderBy(step => step.Value).Take(4).Index())
        {
            // Changes the loaded title data in place, so it must happen before the page is opened.
            // A step without a booster would be left with no rewards.
            step.Rewards = index % 2 == 0 ? [.. step.Rewards.Where(reward => reward.RewardType == RewardType.Booster)] : [instantGold];
        }
        return game;
    }

    /// <summary>
    /// The prompt is raised inside the recipe, so its texts are looked up in the running game and
    /// not when the list is built.
    /// </summary>
    static Exhibit Prompt(string name, Action show) => new("prompt-" + name, Stage.Early, game =>
    {
        show();
        game.Run(0.6f);
    });
}
