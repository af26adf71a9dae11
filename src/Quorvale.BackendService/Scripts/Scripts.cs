/*
 * Runs the named scripts that the game calls through ExecuteCloudScript. Execute finds the script
 * in Table, records an event if asked, runs it and wraps its result. Plain and Taking adapt
 * methods of different shapes to the one Script delegate, Taking by first reading the JSON
 * arguments into a typed record. All of it happens in the request's transaction, so a script that
 * throws leaves no database change.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorvale.BackendService;

/// <summary>
/// The server scripts. One that has nothing to give, such as a reward claimed before, answers null; one that is asked for the
/// impossible refuses the request.
/// </summary>
static class Scripts
{
    delegate object? Script(Player player, JToken? arguments);

    /// <summary>
    /// Required.Always makes a missing or null field an error, which Input turns into a refusal,
    /// where it would otherwise pass as 0.
    /// </summary>
    [JsonObject(ItemRequired = Required.Always)]
    sealed record Payment(int Gems);

    [JsonObject(ItemRequired = Required.Always)]
    sealed record Pack(string PackId);

    [JsonObject(ItemRequired = Required.Always)]
    sealed record LevelReport(int CurrentLevel);

    /// <summary>
    /// PayGems answers false when the gems fall short, where Wallet.Spend would end the request
    /// with an error.
    /// </summary>
    static readonly Dictionary<string, Script> Table = new()
    {
        ["Login"] = Plain(PlayerSetup.Login),
        ["Reset"] = Plain(PlayerSetup.Reset),
        // Calling it is the point: the call is recorded as an event.
        ["DevFunctionUsed"] = Plain(_ => true),
        ["SaveDataLevel"] = Taking<LevelReport>(SaveLevel),
        ["PayGems"] = Taking<Payment>((player, payment) => player.Wallet.TrySpend(Currency.Gems, payment.Gems)),
        ["OpenCardPack"] = Taking<Pack>(OpenPack),
        ["CollectAchievement"] = Taking<AchievementScript.Arguments>(AchievementScript.Collect),
        ["CollectDailyLogin"] = Plain(DailyLoginScript.Collect),
        ["DeluxeUpgrade"] = Taking<DeluxeScript.Arguments>(DeluxeScript.Upgrade),
        ["UnlockReward"] = Taking<UnlockScript.Arguments>(UnlockScript.Collect),
        ["StartQuest"] = Taking<QuestScripts.Choice>(QuestScripts.Start),
        ["ReduceQuestTime2"] = Taking<QuestScripts.Shortening>(QuestScripts.Shorten),
        ["CollectQuest"] = Taking<QuestScripts.Choice>(QuestScripts.Collect),
        ["RefreshQuests"] = Plain(QuestScripts.Refresh),
        ["ResetQuests"] = Plain(QuestScripts.Reset),
    };

    public static ExecuteCloudScriptResult Execute(Player player, ExecuteCloudScriptRequest request)
    {
        var name = request.FunctionName;
        // An unknown name is no refusal: the call succeeds and carries the error inside its
        // result.
        if (!Table.TryGetValue(name, out var script))
            return new() { FunctionName = name, Error = new() { Error = "ScriptNotFound", Message = "There is no such script." } };

        if (request.GeneratePlayStreamEvent) player.RecordEvent(name);
        // Anything but a JToken becomes null, which Taking refuses and Plain ignores.
        var result = script(player, request.FunctionParameter as JToken);
        return new() { FunctionName = name, FunctionResult = result is null ? null : WireJson.ToToken(result) };
    }

    static object SaveLevel(Player player, LevelReport report)
    {
        // Level 0 and the highest level itself are both accepted.
        if (report.CurrentLevel < 0 || report.CurrentLevel > player.Design.MaxPlayerLevel) throw RefusalException.BadAmount();
        player.RaiseExp(report.CurrentLevel);
        return true;
    }

    static object OpenPack(Player player, Pack pack)
    {
        // PackId selects an entry of the player's inventory; the design data then tells whether
        // its item is a container.
        var item = player.Design.Item(player.Items.Find(pack.PackId).ItemId);
        if (item.Container is null) throw RefusalException.Unknown("pack");
        // The pack is used up in the same transaction that hands out its contents, so a failure
        // while unpacking gives it back.
        player.Items.Add(item.ItemId, -1);
        return new { Items = Grants.Unpack(player, item.ItemId) };
    }

    static Script Plain(Func<Player, object?> run) => (player, _) => run(player);

    static Script Taking<T>(Func<Player, T, object?> run) => (player, arguments) => run(player, Input.Read<T>(arguments));
}
