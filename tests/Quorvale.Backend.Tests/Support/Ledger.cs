/*
 * Puts two accounts on one backend through steps chosen by numbers, and predicts their balances
 * from the answers alone. Step picks an account, turns its numbers into an action and runs it; the
 * action sends a request and, if that is accepted, enters the change through Book. Step then reads
 * both accounts back and compares them with the books, so a refused request has to leave the
 * balances as they were. Receipts are remembered for both accounts together, other claims and ad
 * views for each account by itself.
 */
namespace Quorvale.Backend.Tests;

/// <summary>
/// Keeps the books of two accounts as the game does, from answers alone, and notices a claim that is paid twice or a
/// change to the account that didn't ask.
/// </summary>
sealed class Ledger
{
    readonly TestBackend _backend;
    readonly List<Account> _accounts;
    readonly List<CatalogItem> _catalog;

    // A receipt pays once, whoever brings it.
    readonly HashSet<string> _receipts = [];
    /// <summary>
    /// Player, Holdings, Paid and UnspentViews all read this field, so it has to be set before they
    /// are used.
    /// </summary>
    Account _account;
    Action _repeat = () => { };

    public Ledger(TestBackend backend)
    {
        _backend = backend;
        _accounts = [new(backend.Play()), new(backend.Play(title: BackendTitles.Dev))];
        foreach (var account in _accounts)
        {
            // Grants and gems have to match the opening entries in Holdings, where Account itself
            // puts the 1500 HC, or the first step would fail its comparison.
            account.Player.Admin.GrantItem("bundle_gacha_small", 2).GrantItem("bundle_gacha_big").Gems = 1500;
            account.Holdings["bundle_gacha_small"] = 2;
            account.Holdings["bundle_gacha_big"] = 1;
        }
        _account = _accounts[0];
        _catalog = Player.Ask<GetCatalogItemsResult>(new GetCatalogItemsRequest { CatalogVersion = "Main" }).Catalog;
    }

    Session Player => _account.Player;
    Dictionary<string, long> Holdings => _account.Holdings;
    HashSet<string> Paid => _account.Paid;
    Dictionary<string, int> UnspentViews => _account.UnspentViews;

    /// <summary>A repeated step is sent again by whichever account takes this one.</summary>
    public void Step(int who, int kind, int a, int b)
    {
        _account = _accounts[who % _accounts.Count];
        // The number is read now and captured, so a repeat sends the same quest even if the list
        // on offer has changed since. It is 0 when b is a multiple of 7.
        var quest = kind is >= 9 and <= 11 ? Quest(a, b) : 0;
        // An unlisted kind takes the last arm, which yields the previous action and stores it
        // again. Actions keep their numbers but look up Player only when run. Kind 4 with a = 500
        // sends Gems = -1500 and books +1500 if paid; with a = 2300 it sends 300 and books -300.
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
            13 => () => OpenPack(a),
            14 => () => Run("SaveDataLevel", new { CurrentLevel = a % 12 }, _ => { }),
            _ => _repeat,
        };
        step();

        foreach (var account in _accounts)
        {
            var info = account.Player.Info();
            var held = info.UserVirtualCurrency!.Select(c => (c.Key, (long)c.Value))
                .Concat(info.UserInventory!.Select(i => (i.ItemId, (long)i.RemainingUses!)));
            // Zeros are dropped on both sides, since a used-up item stays in the books as 0.
            // Stacks aren't summed, so an item held in two instances fails here.
            Assert.Equal(
                account.Holdings.Where(h => h.Value != 0).Select(h => (h.Key, h.Value)).Order(),
                held.Where(h => h.Item2 != 0).Order());
        }
    }

    /// <summary>One of those on offer, or now and then one that never was.</summary>
    int Quest(int a, int b) => b % 7 == 0 ? 0 : Player.ReadOnlyData("Quests")["QuestList"]![a % 3]!.Value<int>("Number");

    void Purchase(CatalogItem item, bool cheat)
    {
        var (currency, price) = item.VirtualCurrencyPrices.Single();
        // The books take the full price even for a cheat, so an item of 20 that was sold for 19
        // shows up as a difference of 1.
        if (Player.Send(Session.Buy(item.ItemId, (int)price - (cheat ? 1 : 0), currency)) is not PurchaseItemResult result) return;
        Book(currency, -price);
        Receive(item, result.Items);
    }

    void TradeIn(CatalogItem item, string token, bool forge)
    {
        var receipt = _backend.Receipt(item.ItemId, token);
        // The space leaves the JSON valid but comes after the signing, so the signature no longer
        // fits the text.
        if (forge) receipt.ReceiptJson += " ";
        if (Player.Send(receipt) is not ValidatePurchaseResult result) return;
        // Reached only when the receipt was accepted: a forged one fails at once, and a token seen
        // before makes Add return false.
        Assert.True(!forge && _receipts.Add(token));
        Receive(item, result.Fulfillments.Single().FulfilledItems);
    }

    void Receive(CatalogItem bought, List<ItemInstance> items)
    {
        if (bought.ItemId is "offer_starterpack" or "offer_infinitebooster") Book(bought.ItemId, 1);
        foreach (var (currency, amount) in bought.Bundle?.BundledVirtualCurrencies ?? []) Book(currency, amount);
        Receive(items);
    }

    /// <summary>One instance for each unit, each with the size that its stack has in the end.</summary>
    void Receive(List<ItemInstance> items)
    {
        // All units are booked before any is checked: with 2 held and 3 received, each instance
        // should say 5, which Holdings reaches only after the third.
        items.ForEach(item => Book(item.ItemId, 1));
        Assert.All(items, item => Assert.Equal(Holdings[item.ItemId], item.RemainingUses!.Value));
    }

    void OpenPack(int which)
    {
        // The blank instance stands for a pack that the player doesn't hold, and keeps the list
        // from being empty, which Pick couldn't divide by.
        var item = Pick([.. Player.Info().UserInventory!, new ItemInstance()], which);
        Run("OpenCardPack", new { PackId = item.ItemInstanceId }, result =>
        {
            Book(item.ItemId, -1);
            Receive(WireJson.FromToken<List<ItemInstance>>(result["Items"]!));
        });
    }

    void Consume(int which, int count)
    {
        var item = Pick([.. Player.Info().UserInventory!, new ItemInstance()], which);
        // An accepted count of -1 is booked as the loss of one unit, so a backend that added one
        // would be caught.
        if (Player.Send(new ConsumeItemRequest { ItemInstanceId = item.ItemInstanceId, ConsumeCount = count }) is ConsumeItemResult)
            Book(item.ItemId, -Math.Abs(count));
    }

    void WatchAd(string placement)
    {
        var answer = Player.Send(new RewardAdActivityRequest { PlacementId = placement, RewardId = $"{placement}_reward" });
        if (answer is not RewardAdActivityResult { RewardResults: { } granted }) return;
        UnspentViews[placement] = UnspentViews.GetValueOrDefault(placement) + 1;
        foreach (var (currency, amount) in granted.GrantedVirtualCurrencies) Book(currency, amount);
        granted.GrantedItems.ForEach(item => Book(item.ItemId, 1));
        Assert.All(granted.GrantedItems, item => Assert.Equal(Holdings[item.ItemId], item.RemainingUses));
    }

    void Achieve(int id, int value) =>
        Claim("CollectAchievement", new { Achievement = new { Id = id, Value = value } }, _ => $"achievement {id}");

    /// <summary>
    /// The price rises with the level in the answer: continent 1 at level 2 costs (5 + 10) * 2 = 30
    /// HC.
    /// </summary>
    void BuyDeluxe(int continent, int type) => Run(
        "DeluxeUpgrade", new { Continent = continent, Type = type },
        sold => Book("HC", -(5 * continent + 10) * (int)sold["Level"]!));

    // Each is paid for by a view of its own placement, which changes no balance.
    void SpendView(string script, int quest, int seconds) => Run(script, new { Number = quest, Seconds = seconds }, _ =>
    {
        var placement = script == "RefreshQuests" ? "ad_quest_refresh" : "ad_quest_time";
        Assert.True(UnspentViews.GetValueOrDefault(placement) > 0, $"{script} was paid without a view of {placement}");
        UnspentViews[placement]--;
    });

    void Unlock(int shaft, int level) => Run(
        "UnlockReward",
        new { MineNumber = 0, BuildingType = "Shaft", BuildingNumber = shaft, BuildingLevel = level },
        result =>
        {
            // One call may pay for several levels; each has to be within the level asked for and
            // new to this account.
            Assert.All(
                result["List"]!.Values<int>(), unlock => Assert.True(unlock <= level && Paid.Add($"unlock {shaft} {unlock}")));
            Book("HC", (int)result["Gems"]!);
        });

    void Claim(string script, object arguments, Func<JToken, string> identify) => Run(script, arguments, result =>
    {
        Assert.True(Paid.Add(identify(result)), $"{identify(result)} was paid twice");
        foreach (var reward in result["Rewards"]!)
            Book((string)reward["ItemId"]! is { Length: > 0 } id ? id : "HC", (int)reward["Amount"]!);
    });

    void Run(string script, object arguments, Action<JToken> accepted)
    {
        // A script that answers without a result counts as refused, like an error.
        if (Player.Send(Session.Call(script, arguments)) is ExecuteCloudScriptResult { FunctionResult: { } result })
            accepted(result);
    }

    void Book(string id, long amount) =>
        Assert.True((Holdings[id] = Holdings.GetValueOrDefault(id) + amount) >= 0, $"{id} is overdrawn");

    /// <summary>
    /// Needs a list that isn't empty and an index of 0 or more: 7 among 5 choices gives the third.
    /// </summary>
    static T Pick<T>(List<T> choices, int index) => choices[index % choices.Count];

    sealed class Account(Session player)
    {
        public Session Player { get; } = player;
        public Dictionary<string, long> Holdings { get; } = new() { ["HC"] = 1500 };
        public HashSet<string> Paid { get; } = [];
        public Dictionary<string, int> UnspentViews { get; } = [];
    }
}
