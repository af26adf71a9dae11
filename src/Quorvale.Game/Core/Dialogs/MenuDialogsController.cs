/*
 * Opens the windows of the main menu on request. A Request method fetches its window by type from
 * a shelf, which builds it on first use and returns the same one from then on, and passes its
 * arguments to the window's Open. The map, the dialogs and the fake ad have shelves of their own,
 * so each lands in its own layer. Initialize builds and fills a number of the windows before
 * anyone asks for them.
 */
namespace Quorvale.Game.Core;

/// <summary>The one way to the dialogs of the main menu, so that nothing else needs to hold one.</summary>
public sealed class MenuDialogsController : Singleton<MenuDialogsController>
{
    /// <summary>
    /// Shelves don't know of each other's windows: a type requested from two of them would exist
    /// twice, once in each layer.
    /// </summary>
    readonly DialogShelf _maps = new(Layers.Current.Map);
    readonly DialogShelf _dialogs = new(Layers.Current.Dialogs);
    readonly DialogShelf _ads = new(Layers.Current.Ads);

    /// <summary>
    /// Use this and not Get for the map, since Get would build a second one among the dialogs.
    /// </summary>
    public MapController Map => _maps.Get<MapController>();

    /// <summary>The game's one dialog of a kind.</summary>
    public T Get<T>() where T : Widget, new() => _dialogs.Get<T>();

    /// <summary>Fills the dialogs that build their content ahead of time. Runs after every login.</summary>
    public void Initialize()
    {
        // Get builds a missing window hidden, so the first login creates these without showing
        // them. Later logins reach the same windows again, so each Initialize called here has to
        // cope with being repeated.
        Get<ShopView>().Initialize();
        Get<AchievementsView>().Initialize();
        Get<BoostersView>().Initialize();
        Get<OverviewView>().Initialize();
        Get<QuestsView>().Initialize();
        Get<LeaderboardsView>().Initialize();
        Get<PlayerView>().Initialize();
        Get<PrestigeView>().Initialize();
        Get<DailyLoginView>().Initialize();
        Map.Initialize();
    }

    /// <summary>
    /// MiscView isn't among the windows that Initialize fills, so its first request is what builds
    /// it.
    /// </summary>
    public void RequestMisc() => Get<MiscView>().Open();
    public void RequestPlayer() => Get<PlayerView>().Open();
    public void RequestConfirmationHc(string message, int amount, Action<bool>? callback) =>
        Get<ConfirmationUseHcView>().Open(message, amount, callback);

    // The mine
    public void RequestMap() => Map.Open();
    public void RequestOverview() => Get<OverviewView>().Open();
    /// <summary>
    /// The caller picks the view that suits the building; neither this nor the two methods below
    /// check its kind.
    /// </summary>
    public void RequestBuildingMineUpgrade(BuildingInstance building) => Get<BuildingShaftUpgradeView>().Open(building);
    public void RequestBuildingElevatorUpgrade(BuildingInstance building) => Get<BuildingElevatorUpgradeView>().Open(building);
    public void RequestBuildingWarehouseUpgrade(BuildingInstance building) => Get<BuildingWarehouseUpgradeView>().Open(building);
    /// <summary>
    /// The seconds are passed on as they come, with no test here for zero or a negative span.
    /// </summary>
    public void RequestOffline(MineInstance mine, int secondsOffline) => Get<OfflineView>().Open(mine, secondsOffline);
    public void RequestNewMine(MineProgress mine) => Get<NewMineView>().Open(mine);
    public void RequestNewContinent(MineProgress mine, bool doNewMineFolloup) => Get<NewContinentView>().Open(mine, doNewMineFolloup);

    // Progression
    public void RequestManager(BuildingInstance building) => Get<ManagerView>().Open(building);
    public void RequestManagerSell(UnitInstance manager) => Get<ManagerSellView>().Open(manager);
    public void RequestPlayerLevelUp(AchievementProgress progress) => Get<PlayerLevelUpView>().Open(progress);
    public void RequestBuildingDeluxeUpgrade(DeluxeUpgrade upgrade, BuildingInstance building) =>
        Get<BuildingDeluxeUpgradeView>().Open(upgrade, building);
    public void RequestAchievements() => Get<AchievementsView>().Open();
    /// <summary>
    /// The view receives the caller's own list, not a copy made here, so the caller shouldn't go on
    /// changing it.
    /// </summary>
    public void RequestRewardsGained(List<CustomReward> list) => Get<RewardGainedView>().Open(list);
    public void RequestBoosters() => Get<BoostersView>().Open();
    public void RequestBoosterSummary() => Get<BoosterSummaryView>().Open();
    public void RequestUseBoosterConfirmation(BoosterInventoryInstance booster) => Get<ConfirmationUseBoosterView>().Open(booster);
    public void RequestUseInstagoldConfirmation(int instagoldId) => Get<ConfirmationUseInstagoldView>().Open(instagoldId);
    public void RequestInstagoldDescription() => Get<InstagoldDescriptionView>().Open();
    /// <summary>
    /// The four lists have one type, so the compiler won't notice if two are swapped; keep the
    /// order the same as in Open.
    /// </summary>
    public void RequestGachaInfo(List<DroptableItem> gacha, List<DroptableItem> set1, List<DroptableItem> set2, List<DroptableItem> set3) =>
        Get<GachaInfoView>().Open(gacha, set1, set2, set3);
    public void RequestResearch() => Get<ResearchView>().Open();
    public void RequestPrestige() => Get<PrestigeView>().Open();
    public void RequestPrestigeDetails(MineInstance mine) => Get<PrestigeDetailsView>().Open(mine);
    public void RequestNewPrestige(MineProgress mine) => Get<NewPrestigeView>().Open(mine);

    // The shop
    public void RequestShop() => Get<ShopView>().Open();
    /// <summary>
    /// This callback carries no answer, unlike the one for offers below, which is given a bool.
    /// </summary>
    public void RequestConfirmationInstagoldPurchase(int cost, double gold, InstagoldDefinition instagoldDefinition, Action? callback) =>
        Get<ConfirmationInstagoldPurchaseView>().Open(cost, gold, instagoldDefinition, callback);
    public void RequestConfirmationBoosterGachaPurchase(ConfirmationBoosterGachaPurchaseView.Type type, string name, int cost, Action? callback) =>
        Get<ConfirmationBoosterGachaPurchaseView>().Open(type, name, cost, callback);
    public void RequestConfirmationOfferPurchase(int cost, string title, Action<bool>? callback, OfferTemplate template) =>
        Get<ConfirmationOfferPurchaseView>().Open(cost, title, callback, template);

    // Ads
    public void RequestFakeAd() => _ads.Get<FakeAdView>().Open();
    /// <summary>
    /// The offers to watch an ad are ordinary dialogs and live in that layer; only the fake ad
    /// itself uses the ads layer.
    /// </summary>
    public void RequestAdBooster() => Get<AdBoosterView>().Open();
    public void RequestAdCastleBasementChest() => Get<AdCastleBasementChestView>().Open();
    public void RequestAdSecretAdmirer() => Get<AdSecretAdmirerView>().Open();

    // Reasons to come back
    public void RequestQuests() => Get<QuestsView>().Open();
    /// <summary>
    /// Opens the same LeaderboardsView that Initialize has filled.
    /// </summary>
    public void RequestRanking() => Get<LeaderboardsView>().Open();
    public void RequestDailyLogin() => Get<DailyLoginView>().Open();
}
