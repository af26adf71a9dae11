/*
 * Plays purchases for real money through a running test game, from the tap on a gem bundle to the
 * payout and the stored receipts. The tests steer the outcome from two sides: game.Billing takes
 * scripted outcomes and an initialization failure, and the Interference hook on game.Api sees the
 * backend calls and can spoil them. Results are read from gems, prompts, log and receipt queue.
 * Controllers and helpers are reached statically, so each test starts its TestGame before it
 * touches them.
 */
using static Quorvale.Platform.PurchaseFailureReason;

namespace Quorvale.Game.Tests;

public sealed class RealMoneyTests
{
    const string Validation = "ValidateGooglePlayPurchase";

    [Fact]
    public void AGemBundleIsBoughtThroughTheSheetAndItsReceiptIsToldToNobodyButTheBackend()
    {
        using var game = TestGame.Start(Stage.Early);
        // Filled by the hook below: the cast gives null for other requests, so the first
        // validation request is the one kept. The hook returns null to let each call through
        // unspoiled.
        ValidateGooglePlayPurchaseRequest? sent = null;
        game.Api.Interference = call =>
        {
            sent ??= call.Request as ValidateGooglePlayPurchaseRequest;
            return null;
        };
        Assert.False(IsPayuser());

        game.TapGemBundle("bundle_hc_1").Run(30);
        Assert.True(game.ShowsText("Test purchase: no money is charged") && IAPController.Instance.IsBuying);
        game.Tap("billing/buy").TapThroughRewards().Run(12);

        // The game starts with 500 gems and the bundle adds 100. The price goes out in hundredths,
        // so 0.99 is sent as 99.
        Assert.Equal((600, "USD", 99u), (Helper_Currencies.GetPlayerGems(), sent!.CurrencyCode, sent.PurchasePrice));
        Assert.False(game.Shows<ErrorPromptController>() || game.Shows<LoadingPromptController>() || IAPController.Instance.IsBuying);
        Assert.True(IsPayuser());

        game.Restart();
        var reports = string.Concat(Directory.GetFiles(game.Folder, "*.jsonl", SearchOption.AllDirectories).Select(File.ReadAllText));
        // Finding the bundle here proves that the reports hold the purchase; without it, the
        // search for secrets below would also pass on empty reports.
        Assert.Contains("bundle_hc_1", reports);
        Assert.All([sent.Signature, Json.Read<JsonData>(sent.ReceiptJson)!.purchaseToken!], secret =>
            Assert.False(game.Log.Contains(secret) || reports.Contains(secret)));

        // The login does not ask for the profile.
        bool IsPayuser()
        {
            // Fetches the profile, feeds it to the account handler without its callback, and steps
            // the game once so that the answer is in before the flag is read.
            game.Api.GetPlayerCombinedInfo(new() { InfoRequestParameters = new() { GetPlayerProfile = true } },
                info => Helper_PlayerData.AccountSuccess(info.InfoResultPayload, doCallback: false), null);
            game.Step();
            return Helper_ShopOffers.IsPayuser();
        }
    }

    [Fact]
    public void AFailedPurchaseSaysWhyAndACancelledOneSaysNothing()
    {
        using var game = TestGame.Start(Stage.Early);
        (PurchaseFailureReason Reason, string Text)[] failures =
        [
            (PurchasingUnavailable, "¡Purchasing unavailable"), (ExistingPurchasePending, "¡Existing purchase pending"),
            (ProductUnavailable, "¡Product unavaliable"), (SignatureInvalid, "¡Signature invalid"), (PaymentDeclined, "¡Payment declined"),
            (DuplicateTransaction, "¡Duplicate transaction"), (Unknown, "¡Something went wrong. Reason unknown."),
            (StorageFull, "There is no room left on this device to save the purchase, so it was not made and nothing was charged. Please free some space and try again."),
        ];
        foreach (var (reason, text) in failures)
        {
            // The outcome must be queued before the tap that uses it up. Closing the prompt
            // afterwards leaves the next round to find only its own message.
            game.Billing.Script.Enqueue(PurchaseOutcome.Failed(reason));
            Assert.Equal(text, game.TapGemBundle("bundle_hc_1").Find<ErrorPromptController>().Message.Text);
            game.Tap("prompt/ok");
        }

        // The script is used up by now, so the billing sheet opens and can be cancelled by hand.
        game.TapGemBundle("bundle_hc_1").Tap("billing/cancel").Run(12);

        Assert.False(game.Shows<ErrorPromptController>() || game.Shows<LoadingPromptController>() || IAPController.Instance.IsBuying);
        Assert.Equal(500, Helper_Currencies.GetPlayerGems());
    }

    [Fact]
    public void WithoutTheAppStoreTheGameIsPlayedAndNothingIsSoldForMoneyUntilALoginConnects()
    {
        // The failure is set during launch, before the game has tried to connect to billing.
        using var game = TestGame.Start(Stage.Early, new()
        {
            OnLaunch = game => game.Billing.InitializationFailure = InitializationFailureReason.AppNotKnown,
        });
        Assert.Equal(["offer_booster", "offer_gold"], game.OpenShop().FindAll<ShopOfferView>().Select(card => card.StoreItem.ItemId));
        Assert.False(game.OpenShop(ShopView.Tabs.Gems).Shows<HcPackView>());

        // Requests the popup directly, since the shop no longer lists this offer. It must then
        // show no price of -1 and keep its buy button disabled.
        ShopDialogsController.Instance.RequestOfferPopup(Helper_Shop.GetStoreItem("offer_gems")!);
        Assert.False(game.Settle().ShowsText("-1") || game.Button("buy").Interactable);
        IAPController.Instance.BuyProductID("bundle_hc_1");
        Assert.True(game.ShowsText("IAP Service is not initialized!"));

        game.Tap("prompt/ok").Billing.InitializationFailure = null;
        // Clearing the failure does not connect by itself; the login after sixteen minutes away
        // does, and the known price below proves it.
        game.Leave(TimeSpan.FromMinutes(16)).WaitForTheMine();
        Assert.Equal(0.99m, IAPController.Instance.GetRealMoneyPrice("bundle_hc_1"));
    }

    [Fact]
    public void TheQueueStepsOverWhatItCannotTradeDropsWhatIsForgedAndPaysTheRest()
    {
        using var game = TestGame.Start(Stage.Early);
        // With validation requests dropped, the receipts of both paid bundles are still queued at
        // the restart.
        game.Api.Interference = call => call.Is(Validation) ? CallFault.DropRequest : null;
        foreach (var provider in (IAPProvider[])[IAPProvider.Apple, IAPProvider.None, IAPProvider.Google])
        {
            var forged = new IAPReceipt();
            // Doubled braces stand for single ones in an interpolated string, so the first receipt
            // reads {"orderId": "Apple"}.
            forged.Initialize("bundle_hc_6", provider, "USD", 1, $"{{\"orderId\": \"{provider}\"}}", "forged");
            Helper_PlayerData.StoredAddReceipt(forged);
        }
        // Bought after the forged receipts are stored, so the paid ones stand behind them and are
        // reached only if the queue moves on.
        foreach (var bundle in (string[])["bundle_hc_1", "bundle_hc_2"])
        {
            game.Billing.Script.Enqueue(PurchaseOutcome.Paid);
            IAPController.Instance.BuyProductID(bundle);
            game.Step();
        }
        Assert.True(game.Log.Contains("Already trading in receipt"));

        game.Restart().Settle();

        Assert.True(game.ShowsText("Receipt validation failed"));
        // The two paid bundles give 100 and 550 on top of the starting 500; the forged bundle_hc_6
        // adds nothing.
        Assert.Equal(500 + 100 + 550, Helper_Currencies.GetPlayerGems());
        // Only the forged Google receipt is dropped after failing validation. The other two cannot
        // be traded here and stay queued in their order.
        Assert.Equal([IAPProvider.Apple, IAPProvider.None], Helper_PlayerData.StoredGetReceipts().Select(receipt => receipt.IAPProvider));
    }

    /// <summary>
    /// The text null means an empty queue and is not set aside. The others are JSON cut short, a
    /// Guid that is none, and an object in place of a list; each carries the word hush, which would
    /// betray the text in the log.
    /// </summary>
    [Theory]
    [InlineData("null", false)]
    [InlineData("[{\"Signature\": \"hush", true)]
    [InlineData("[{\"Guid\": \"hush\"}]", true)]
    [InlineData("{\"hush\": 1}", true)]
    public void AnUnreadableQueueIsSetAsideAndNotLogged(string text, bool isSetAside)
    {
        using var game = TestGame.Start();
        Phone.Store.SetString("Receipts", text);

        Assert.Empty(Helper_PlayerData.StoredGetReceipts());
        // The second read shows that the text is set aside once; otherwise the array below would
        // hold it twice.
        Assert.Empty(Helper_PlayerData.StoredGetReceipts());

        Assert.Equal(isSetAside ? [text] : [], Phone.Store.GetStringArray("Receipts.Unreadable"));
        Assert.False(game.Log.Contains("hush"));
    }
}
