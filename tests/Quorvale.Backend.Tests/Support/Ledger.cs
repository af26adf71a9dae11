namespace Quorvale.Backend.Tests;

/// <summary>Keeps the books as the game does, from answers alone, and notices a claim that is paid twice.</summary>
sealed class Ledger
{
    readonly TestBackend _backend;
    readonly Session _player;
    readonly List<CatalogItem> _catalog;
    readonly Dictionary<string, long> _holdings = new() { ["HC"] = 1500 };
    readonly HashSet<string> _paid = [];
    readonly Dictionary<string, int> _unspentViews = [];
    Action _repeat = () => { };

    public Ledger(TestBackend backend)
    {
        (_backend, _player) = (backend, backend.Play());
        _player.Admin.Gems = 1500;
        _catalog = _player.Ask<GetCatalogItemsResult>(new GetCatalogItemsRequest { CatalogVersion = "Main" }).Catalog;
    }

    public void Step(int kind, int a, int b)
    {
        var quest = _player.ReadOnlyData("Quests")["QuestList"]![a % 3]!.Value<int>("Number");
        var step = _repeat = kind switch
        {
            0 => () => Purchase(Pick(_catalog.FindAll(item => item.VirtualCurrencyPrices.Count > 0), a), cheat: b % 4 == 0),
            1 => () => TradeIn(Pick(_catalog.FindAll(item => item.Tags.Contains("iap")), a), $"receipt {b % 5}", forge: b % 3 == 0),
            2 => () => Consume(a, b % 4 - 1),
            3 => () => WatchAd(Pick(["ad_secret_admirer", "ad_quest_time", "ad_quest_refresh", "test", "none"], a)),
            4 => () => Run("PayGems", new { Gems = a - 2000 }, paid => Book("HC", (bool)paid ? 2000 - a : 0)),
            5 => () => Achieve(id: 49_999 + a % 8, value: b % 9),
            6 => () => Claim("CollectDailyLogin", new { }, day => $"day {(long)day["LastTimestamp"]! / 86_000_000}"),
            7 => () => BuyDeluxe(continent: a % 3 - 1, type: 10 + b % 5),
            8 => () => Unlock(a % 2, b % 60),
            9 => () => Run("StartQuest", new { Number = quest }, _ => { }),
            10 => () => SpendView(Pick(["ReduceQuestTime2", "RefreshQuests"], b), quest, seconds: b),
            11 => () => Claim("CollectQuest", new { Number = quest }, _ => $"quest {quest}"),
            12 => () => _backend.Clock.Advance(TimeSpan.FromSeconds(10 * a)),
            _ => _repeat,
        };
        step();

        var info = _player.Info();
        var held = info.UserVirtualCurrency!.Select(c => (c.Key, (long)c.Value))
            .Concat(info.UserInventory!.Select(i => (i.ItemId, (long)i.RemainingUses!)));
        Assert.Equal(
            _holdings.Where(h => h.Value != 0).Select(h => (h.Key, h.Value)).Order(), held.Where(h => h.Item2 != 0).Order());
    }

    void Purchase(CatalogItem item, bool cheat)
    {
        var (currency, price) = item.VirtualCurrencyPrices.Single();
        if (_player.Send(Session.Buy(item.ItemId, (int)price - (cheat ? 1 : 0), currency)) is not PurchaseItemResult result) return;
        Book(currency, -price);
        Receive(item, result.Items);
    }

    void TradeIn(CatalogItem item, string token, bool forge)
    {
        var receipt = _backend.Receipt(item.ItemId, token);
        if (forge) receipt.ReceiptJson += " ";
        if (_player.Send(receipt) is not ValidatePurchaseResult result) return;
        Assert.True(!forge && _paid.Add(token));
        Receive(item, result.Fulfillments.Single().FulfilledItems);
    }

    void Receive(CatalogItem bought, List<ItemInstance> items)
    {
        if (bought.ItemId is "offer_starterpack" or "offer_infinitebooster") Book(bought.ItemId, 1);
        foreach (var (currency, amount) in bought.Bundle?.BundledVirtualCurrencies ?? []) Book(currency, amount);
        items.ForEach(item => Book(item.ItemId, 1));
        Assert.All(items, item => Assert.Equal(_holdings[item.ItemId], item.RemainingUses!.Value));
    }

    void Consume(int which, int count)
    {
        var item = Pick([.. _player.Info().UserInventory!, new ItemInstance()], which);
        if (_player.Send(new ConsumeItemRequest { ItemInstanceId = item.ItemInstanceId, ConsumeCount = count }) is ConsumeItemResult)
            Book(item.ItemId, -Math.Abs(count));
    }

    void WatchAd(string placement)
    {
        var answer = _player.Send(new RewardAdActivityRequest { PlacementId = placement, RewardId = $"{placement}_reward" });
        if (answer is not RewardAdActivityResult { RewardResults: { } granted }) return;
        _unspentViews[placement] = _unspentViews.GetValueOrDefault(placement) + 1;
        foreach (var (currency, amount) in granted.GrantedVirtualCurrencies) Book(currency, amount);
        granted.GrantedItems.ForEach(item => Book(item.ItemId, 1));
    }

    void Achieve(int id, int value) =>
        Claim("CollectAchievement", new { Achievement = new { Id = id, Value = value } }, _ => $"achievement {id}");

    void BuyDeluxe(int continent, int type) => Run(
        "DeluxeUpgrade", new { Continent = continent, Type = type },
        sold => Book("HC", -(5 * continent + 10) * (int)sold["Level"]!));

    // Each is paid for by a view of its own placement, which changes no balance.
    void SpendView(string script, int quest, int seconds) => Run(script, new { Number = quest, Seconds = seconds }, _ =>
    {
        var placement = script == "RefreshQuests" ? "ad_quest_refresh" : "ad_quest_time";
        Assert.True(_unspentViews.GetValueOrDefault(placement) > 0, $"{script} was paid without a view of {placement}");
        _unspentViews[placement]--;
    });

    void Unlock(int shaft, int level) => Run(
        "UnlockReward",
        new { MineNumber = 0, BuildingType = "Shaft", BuildingNumber = shaft, BuildingLevel = level },
        result =>
        {
            Assert.All(
                result["List"]!.Values<int>(), unlock => Assert.True(unlock <= level && _paid.Add($"unlock {shaft} {unlock}")));
            Book("HC", (int)result["Gems"]!);
        });

    void Claim(string script, object arguments, Func<JToken, string> identify) => Run(script, arguments, result =>
    {
        Assert.True(_paid.Add(identify(result)), $"{identify(result)} was paid twice");
        foreach (var reward in result["Rewards"]!)
            Book((string)reward["ItemId"]! is { Length: > 0 } id ? id : "HC", (int)reward["Amount"]!);
    });

    void Run(string script, object arguments, Action<JToken> accepted)
    {
        if (_player.Send(Session.Call(script, arguments)) is ExecuteCloudScriptResult { FunctionResult: { } result })
            accepted(result);
    }

    void Book(string id, long amount) =>
        Assert.True((_holdings[id] = _holdings.GetValueOrDefault(id) + amount) >= 0, $"{id} is overdrawn");

    static T Pick<T>(List<T> choices, int index) => choices[index % choices.Count];
}
