/*
 * Buys goods through the store's sheet and breaks the purchase at different points: the validation
 * call, the delivery by the store, the write to disk, a login, a restart or a kill. Two records
 * carry a paid purchase through this, the game's queue of receipts and the store's list of
 * unconfirmed purchases, and AssertGrantedOnce requires both to be empty at the end. Faults and
 * Sequels are combined through their keys. RefuseWrites and AllowWrites change the game's database
 * from outside while the game runs, one before the purchase and the other after it.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Quorvale.Tests;

namespace Quorvale.Game.Tests;

/// <summary>Whatever happens between paying and the grant, the goods arrive exactly once.</summary>
public sealed class InterruptedPurchaseTests
{
    const string Validation = "ValidateGooglePlayPurchase";

    // It holds 1100 gems and may be bought twice, so both a second grant and a second count would show.
    const string Offer = "offer_gems";
    /// <summary>
    /// A player at Stage.Early starts with 500 gems, so one grant gives 1600 and a second would
    /// give 2700.
    /// </summary>
    const int GemsAfterwards = 500 + 1100;

    /// <summary>
    /// After a lost request the backend has granted nothing. After a lost answer it may have done
    /// so, and the retry must not grant again.
    /// </summary>
    static readonly Dictionary<string, CallFault> Faults = new()
    {
        ["outage"] = CallFault.Fail(),
        ["session refused"] = CallFault.Fail(BackendErrorCode.InvalidSessionTicket),
        ["request lost"] = CallFault.DropRequest,
        ["answer lost"] = CallFault.DropAnswer,
        ["answer slow"] = CallFault.Delay(5 * 30),
        ["answer after the retry"] = CallFault.Delay(20 * 30),
    };

    /// <summary>
    /// The first entry does nothing, which leaves the repair to the running game. Some keys are
    /// repeated in InlineData further down, where a renamed one would fail on the lookup.
    /// </summary>
    static readonly Dictionary<string, Action<TestGame>> Sequels = new()
    {
        ["plays on"] = _ => { },
        ["logs in again"] = game => game.Leave(TimeSpan.FromMinutes(16)).WaitForTheMine(),
        ["restarts"] = game => game.Restart(),
        ["is killed"] = game => game.Relaunch(killed: true).WaitForTheMine(),
    };

    /// <summary>
    /// Six faults times four sequels make 24 cases. Keys are passed instead of the values, which
    /// keeps the test data plain strings.
    /// </summary>
    public static IEnumerable<object[]> Cases => from fault in Faults.Keys from sequel in Sequels.Keys select new[] { fault, sequel };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AValidationThatGoesWrongIsMadeGood(string fault, string sequel)
    {
        using var game = AtTheSheet().FailOnce(Validation, Faults[fault]).Tap("billing/buy");
        Assert.Single(Helper_PlayerData.StoredGetReceipts());

        Sequels[sequel](game);

        AssertGrantedOnce(game.Run(22));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"Payload\": \"{}\"}")]
    [InlineData("{\"Payload\": \"{\\\"json\\\": \\\"cut o")]
    public void APurchaseThatTheGameCouldNotTakeStaysWithTheStoreUntilTheNextStart(string? garbled)
    {
        using var game = TestGame.Start(Stage.Early);
        // With null the purchase is paid but not delivered to the game. The other two reach it as
        // text without a usable receipt, one with an empty payload and one cut off, and these
        // alone show the message.
        game.Billing.Script.Enqueue(garbled is null ? PurchaseOutcome.PaidUndelivered : PurchaseOutcome.PaidGarbled(garbled));

        game.OpenOffer(Offer).Tap("buy");

        Assert.Equal(garbled is not null, game.ShowsText("receipt couldn't be read"));
        Assert.Empty(Helper_PlayerData.StoredGetReceipts());
        // The purchase is still unconfirmed at the store, and that is what lets it arrive again
        // after the relaunch.
        Assert.Single(LocalBilling.Unconfirmed);
        AssertGrantedOnce(game.Relaunch(killed: true).WaitForTheMine().Settle());
        Assert.True(game.Shows<RewardGainedView>());
    }

    [Fact]
    public void WhatIsOnTheDiskAtAnyMomentAfterPayingIsEnough()
    {
        List<string> copies = [];
        using var game = AtTheSheet();
        // At this call the receipt is queued, and the store has not yet been told so.
        game.Api.Interference = call =>
        {
            if (call.Is(Validation)) CopyTheFiles();
            return null;
        };

        game.Click(game.Button("billing/buy"));
        // The copy is made before each step, so the first one shows the disk right after the
        // click. Three from here and one from the validation call make four.
        for (var frame = 0; frame < 3; frame++, game.Step()) CopyTheFiles();

        Assert.Equal(4, copies.Count);
        foreach (var copy in copies)
        {
            using var revived = TestGame.Start(options: new() { Folder = copy, Clock = game.Clock });
            AssertGrantedOnce(revived.Settle());
        }

        void CopyTheFiles()
        {
            game.Api.WaitUntilIdle();
            copies.Add(Directory.CreateDirectory(Path.Combine(game.Folder, $"copy{copies.Count}")).FullName);
            // The last entry of copies is the folder just added. GetFiles does not descend into
            // folders, so earlier copies, which lie inside the game's folder, are not copied
            // along.
            foreach (var file in Directory.GetFiles(game.Folder)) File.Copy(file, Path.Combine(copies[^1], Path.GetFileName(file)));
        }
    }

    [Fact]
    public void ALongOutageIsReportedOnceAndTheOfferIsNotSoldAgainMeanwhile()
    {
        using var game = AtTheSheet();
        game.Api.Interference = call => call.Is(Validation) ? CallFault.Fail() : null;

        Assert.True(game.Tap("billing/buy").ShowsText("Your purchase is safe"));
        // The validation keeps failing during these 50 seconds, yet no second prompt may appear.
        Assert.False(game.Tap("prompt/ok").Run(50).Shows<ErrorPromptController>());
        Assert.False(game.OpenOffer(Offer).Tap("buy").Shows<PurchaseSheet>());

        game.Api.Interference = null;
        AssertGrantedOnce(game.Run(16));
    }

    [Fact]
    public void APurchaseSurvivesANewLoginBehindTheSheet() =>
        AssertGrantedOnce(AtTheSheet().Leave(TimeSpan.FromHours(1)).Run(1).Tap("billing/buy").WaitForTheMine().Run(12));

    [Theory]
    [InlineData("logs in again")]
    [InlineData("restarts")]
    public void AReceiptForAProductThatTheBackendDoesNotKnowIsKeptAndHoldsUpNoOther(string sequel)
    {
        using var game = AtTheSheet().FailOnce(Validation, CallFault.Fail(BackendErrorCode.UnknownId)).Tap("billing/buy");

        game.Run(12).Tap("prompt/ok").TapGemBundle("bundle_hc_1").Tap("billing/buy");

        // 500 plus the bundle's 100: the second purchase went through while the first receipt was
        // still waiting. The sequel adds the 1100, which makes 1700.
        Assert.Equal(600, Helper_Currencies.GetPlayerGems());
        Sequels[sequel](game.Settle());
        Assert.Equal(GemsAfterwards + 100, Helper_Currencies.GetPlayerGems());
    }

    [Fact]
    public void ReceiptsThatSettleInARowAreEachShown()
    {
        using var game = TestGame.Start(Stage.Early);
        foreach (var bundle in (string[])["bundle_hc_1", "bundle_hc_2"])
        {
            // Neither purchase is delivered now, so both arrive after the restart and settle in a
            // row.
            game.Billing.Script.Enqueue(PurchaseOutcome.PaidUndelivered);
            IAPController.Instance.BuyProductID(bundle);
            game.Step();
        }

        game.Restart().Settle();

        Assert.Equal(["100"], game.Texts(game.Find<RewardGems>()));
        Assert.Equal(["550"], game.Texts(game.Tap("next").Find<RewardGems>()));
        Assert.False(game.Tap("next").Shows<RewardGainedView>());
    }

    [Fact]
    public void APurchaseThatTheFullDiskCannotKeepFailsChargesNothingAndNeverArrives()
    {
        using var game = TestGame.Start(Stage.Early);
        RefuseWrites(game);

        game.TapGemBundle("bundle_hc_1").Tap("billing/buy").Settle();

        Assert.Contains("nothing was charged", game.Find<ErrorPromptController>().Message.Text);
        Assert.False(game.Shows<LoadingPromptController>() || IAPController.Instance.IsBuying);
        AssertNothingBought(game);
        // What the player was told failed must not reach the disk once it has room again.
        AllowWrites(game);
        game.Tap("prompt/ok").Run(2).Relaunch(killed: true).WaitForTheMine().Run(12);
        AssertNothingBought(game);
        Assert.False(game.Shows<RewardGainedView>());

    }

    // The store writes by itself, and says when it has; a frame that waited for a disk which refuses would wait again and again.
    [Fact]
    public void APurchaseThatTheStoreKeepsIsConfirmedOnceTheDiskTakesItAndNoFrameWaitsMeanwhile()
    {
        using var game = AtTheSheet();
        // The wrapper counts the flushes that the game asks for. One made on game.Session.Store
        // directly goes past it.
        var store = new CountingStore(game.Session.Store);
        game.World.Provide<IKeyValueStore>(store);
        RefuseWrites(game, "Receipts");

        game.Tap("billing/buy").TapThroughRewards().Run(2);
        var flushes = store.Flushes;
        game.Run(10);

        Assert.Equal(flushes, store.Flushes);
        Assert.Single(LocalBilling.Unconfirmed);
        AllowWrites(game);
        // The store's own next write, as its timer would make it.
        game.Session.Store.Flush();
        game.Run(1);
        Assert.Empty(LocalBilling.Unconfirmed);
    }

    [SmallDiskFact]
    public void APurchaseOnADiskWithoutRoomFailsChargesNothingAndNeverArrives()
    {
        using var disk = new SmallDisk();
        using var game = TestGame.Start(Stage.Early, new() { Folder = disk.Path, Durable = true });
        // An empty log, for one that has grown holds room for a small write inside itself.
        game.Session.Store.Flush();
        Sql(game, "PRAGMA wal_checkpoint(TRUNCATE)");
        disk.Fill();

        game.TapGemBundle("bundle_hc_1").Tap("billing/buy").Settle();

        Assert.True(game.Log.Contains("Could not save"));
        Assert.Contains("nothing was charged", game.Find<ErrorPromptController>().Message.Text);
        AssertNothingBought(game);
        disk.Free();
        // With room on the disk again, this flush writes whatever the store still holds, so a
        // purchase kept by mistake would show after the relaunch.
        game.Tap("prompt/ok").Run(2).Session.Store.Flush();
        game.Relaunch(killed: true).WaitForTheMine().Run(12);
        AssertNothingBought(game);
        Assert.False(game.Shows<RewardGainedView>());
    }

    static void AssertNothingBought(TestGame game)
    {
        // The gems are compared on the phone and at the backend, so a grant on one side alone is
        // found too.
        Assert.Equal((500, 500), (Helper_Currencies.GetPlayerGems(), game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems));
        Assert.Empty(Helper_PlayerData.StoredGetReceipts());
        Assert.Empty(LocalBilling.Unconfirmed);
    }

    // The store's record is on the disk, and the game's queue is refused the receipt.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APurchaseWhoseReceiptTheDiskRefusedStaysWithTheStoreAndArrivesOnce(bool killed)
    {
        using var game = AtTheSheet();
        RefuseWrites(game, "Receipts");

        game.Tap("billing/buy").TapThroughRewards().Run(2);
        Assert.Single(LocalBilling.Unconfirmed);

        // A kill ends the session while the disk still refuses, so the receipt cannot be written
        // later. Otherwise the game gets two seconds with a working disk before its restart.
        if (killed) game.Session.Dispose();
        AllowWrites(game);
        (killed ? game.Relaunch(killed: true).WaitForTheMine() : game.Run(2).Restart()).Run(12).TapThroughRewards();
        AssertGrantedOnce(game);
    }

    /// <summary>
    /// Stops at the open sheet, before paying, so a test can still set up its fault. The caller
    /// disposes the game.
    /// </summary>
    static TestGame AtTheSheet() => TestGame.Start(Stage.Early).OpenOffer(Offer).Tap("buy");

    /// <summary>
    /// The totals are exact, so they hold only for a new player who has bought this one offer once
    /// and nothing else.
    /// </summary>
    static void AssertGrantedOnce(TestGame game)
    {
        Assert.Equal(GemsAfterwards, game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems);
        Assert.Equal([$"{GemsAfterwards}"], game.Texts(game.Find<CurrencyGemsView>()));
        Assert.Equal(1, Helper_ShopOffers.GetSavedLimit(Offer));
        Assert.Empty(Helper_PlayerData.StoredGetReceipts());
        Assert.Empty(LocalBilling.Unconfirmed);
    }

    /// <summary>Makes the game's file refuse every write, or those of one key, as a full disk does.</summary>
    static void RefuseWrites(TestGame game, string? key = null)
    {
        // With a key, inserts of that row alone are aborted and deletes still work; without one,
        // both are refused. Triggers belong to the database, so they stop the game's own
        // connection as well.
        var rows = key is null ? "" : $"WHEN NEW.key = '{key}'";
        const string Full = "BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END";
        Sql(game, $"CREATE TRIGGER full_insert BEFORE INSERT ON entries {rows} {Full}");
        if (key is null) Sql(game, $"CREATE TRIGGER full_delete BEFORE DELETE ON entries {Full}");
    }

    /// <summary>
    /// The delete trigger exists only after a refusal of all keys, hence IF EXISTS.
    /// </summary>
    static void AllowWrites(TestGame game) => Sql(game, "DROP TRIGGER IF EXISTS full_insert; DROP TRIGGER IF EXISTS full_delete");

    static void Sql(TestGame game, string sql)
    {
        // Without pooling the file is closed as soon as the connection is disposed; a pooled
        // connection would stay open on it.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(game.Folder, "local.db")};Pooling=False");
        connection.Execute(sql);
    }

    /// <summary>The game's store, counting how often the game makes a frame wait until its changes are on the disk.</summary>
    sealed class CountingStore(IKeyValueStore store) : IKeyValueStore
    {
        public int Flushes { get; private set; }

        public bool HasKey(string key) => store.HasKey(key);
        public int GetInt(string key, int fallback = 0) => store.GetInt(key, fallback);
        public string GetString(string key, string fallback = "") => store.GetString(key, fallback);
        public string[] GetStringArray(string key) => store.GetStringArray(key);
        public string GetChecked(string key, Func<string, bool> isSound) => store.GetChecked(key, isSound);
        public void ConfirmSound() => store.ConfirmSound();
        public void SetInt(string key, int value) => store.SetInt(key, value);
        public void SetString(string key, string value) => store.SetString(key, value);
        public void SetStringArray(string key, IEnumerable<string> values) => store.SetStringArray(key, values);
        public void DeleteKey(string key) => store.DeleteKey(key);

        public bool Flush()
        {
            Flushes++;
            return store.Flush();
        }

        public long Mark() => store.Mark();
        public bool IsOnDisk(long mark) => store.IsOnDisk(mark);
    }
}
