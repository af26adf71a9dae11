namespace Quorvale.Game.Shop;

// Picks the offers that put themselves forward, as icons beside the mine and as popups after a login.
public static partial class Helper_ShopOffers
{
    /// <summary>Offers of this priority and above reach players at an earlier level.</summary>
    internal const int HighPriority = 10;

    const int MediumPriority = 5;
    const int ShopOfferUnlockLevel = 7;
    const int ShopOfferUnlockLevelPrio = 4;

    public static bool IsOffersUnlockedPrio() => Helper_PlayerLevel.GetLevel() >= ShopOfferUnlockLevelPrio;

    public static bool IsOffersUnlocked() => Helper_PlayerLevel.GetLevel() >= ShopOfferUnlockLevel;

    public static void CreateShopOfferIcons() => ShopOfferIconController.Instance.Initialize(Choose(
        "icon",
        GetAllOffers().FindAll(offer => offer.GetDurationRemaining() > 0),
        isCertain: data => data.PrioIcon >= MediumPriority,
        tickets: data => data.PrioIcon > 0 ? 1 : 0));

    public static void CreateShopOfferPopups()
    {
        ClearShopOfferPopups();
        Choose(
            "popup",
            GetAllOffers(),
            isCertain: data => data.PrioPopup >= HighPriority,
            tickets: data => data.PrioPopup switch { >= MediumPriority => 2, > 0 => 1, _ => 0 }).ForEach(S.PopupsToShow.Enqueue);
    }

    public static void ShowNextShopOfferPopup()
    {
        while (S.PopupsToShow.TryDequeue(out var offer))
        {
            if (!MayPromote(offer, offer.OfferCustomData.PrioPopup, nameof(ShowNextShopOfferPopup))) continue;
            ShopDialogsController.Instance.RequestOfferPopup(offer);
            return;
        }
    }

    public static void ClearShopOfferPopups() => S.PopupsToShow.Clear();

    /// <summary>Whether an offer is on and the player far enough for its priority. A yes is logged under the caller's name.</summary>
    internal static bool MayPromote(StoreItemCustom offer, int priority, string caller)
    {
        var isEarly = priority >= HighPriority && IsOffersUnlockedPrio();
        if (!offer.IsOfferAvailable() || !(isEarly || IsOffersUnlocked())) return false;
        Log.Info($"{caller}{(isEarly ? " prio" : "")}: {offer.ItemId}");
        return true;
    }

    /// <summary>The certain offers and, every other time, the winner of a raffle among the rest.</summary>
    static List<StoreItemCustom> Choose(
        string kind, List<StoreItemCustom> offers, Func<StoreItemCustomData, bool> isCertain, Func<StoreItemCustomData, int> tickets)
    {
        var chosen = offers.FindAll(offer => isCertain(offer.OfferCustomData));
        chosen.ForEach(offer => Log.Info($"Offer {kind} added: {offer.ItemId}"));
        List<StoreItemCustom> pool = [.. offers.Except(chosen).SelectMany(offer =>
            Enumerable.Repeat(offer, tickets(offer.OfferCustomData)))];
        if (pool.Count > 0 && Chance.Value > 0.5f)
        {
            chosen.Add(Chance.Pick(pool));
            Log.Info($"Offer {kind} added randomly: {chosen[^1].ItemId}");
        }
        return chosen;
    }
}
