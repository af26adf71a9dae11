/*
 * Shows a building's manager or a vacant place, the pool of waiting managers or a hint that it is
 * empty, and the price of the next hire. Open stores the building and Refresh redraws everything
 * from Helper_Managers, so the view keeps no manager lists of its own. A manager event triggers a
 * full Refresh, while a change of gold only updates the price and the hire button.
 */
namespace Quorvale.Game.Progression;

/// <summary>One building's manager, the managers who could take over, and the button that hires another.</summary>
public sealed class ManagerView : PopupBase
{
    readonly Label _title = Ui.Title();
    readonly AssignedManagerView _assignedManagerView = new();
    /// <summary>
    /// The cards are handed out anew on each Refresh, so a card may show a different manager from
    /// one to the next.
    /// </summary>
    readonly RowPool<FreeManagerView> _freeManagerViews = new(Ui.Column(), () => new());
    readonly Widget _noAssignedManagerContainer = Ui.Row(
        Ui.Showcase(Ui.Icon("manager", 140).Set(icon => icon.Alpha = 0.6f)).Sized(188),
        Ui.Lines(Ui.Heading("manager/vacant").Left(), Ui.Paragraph("manager/vacant_hint").InSize(34).Left()).Growing())
            .Padded(14).Tall(232);
    // The same heading as over the managers who wait, over a card of the kinds that may come.
    readonly Widget _noFreeManagers = Ui.Lines(
        Ui.Heading("manager/waiting"),
        Ui.Card(Ui.Lines(
                Ui.Row(Enumerable.Range(0, Helper_Managers.Epic + 1).Select(Sample)),
                Ui.Caption("manager/none_waiting").InSize(34).Wrapping().Spaced((20, 28)))
            .Centered()).Growing().Spaced(new Edges(Top: 16)));
    readonly Widget _pool = Ui.Column();
    readonly GoldPrice _price = new();

    /// <summary>
    /// Built here because a field initializer can't refer to Buy or _price, which belong to the
    /// instance.
    /// </summary>
    public ManagerView() => BuyButton = Ui.Button(Tone.Green, Buy, Ui.Lettering("manager/hire"), _price).Wide(520);

    public BuildingInstance? BuildingInstance { get; private set; }
    public Button BuyButton { get; }

    public void Open(BuildingInstance buildingInstance)
    {
        BuildingInstance = buildingInstance;
        // Comes before Open, so the popup doesn't appear with the previous building's content.
        Refresh();
        Open();
        GameController.Instance.PlaySound(Sounds.Manager);
    }

    public void Buy()
    {
        Log.Info("Click buy manager");
        if (BuildingInstance is not { } building)
        {
            Log.Error("BuildingInstance is null...");
            return;
        }
        // BuyManager puts the new manager into the pool, which AssignManager requires. A vacant
        // building gets the manager at once; otherwise the manager stays in the pool and the one
        // at work keeps the place. A failed purchase returns null and assigns nobody.
        if (Helper_Managers.BuyManager(building.BuildingType) is { } manager && !building.HasManager())
            Helper_Managers.AssignManager(manager, building);
        // A hire that stays in the pool doesn't go through AnnounceAndSave, so the list is redrawn
        // here.
        Refresh();
    }

    protected override Widget Build() =>
        Ui.Popup(_title, Close,
            Ui.Well(_assignedManagerView, _noAssignedManagerContainer).Padded(12),
            Ui.Stack(_pool.With(Ui.Heading("manager/waiting"), Ui.Scroll(_freeManagerViews.Container).With(new ScrollListToTop())), _noFreeManagers)
                .Tall(700),
            BuyButton);

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnGoldUpdate, (_, _) => RefreshPrice());
        Listen(Helper_MineEvents.OnManagerUpdated, Refresh);
    }

    /// <summary>
    /// Rarity also serves as the skin and, by its remainder, the gender, so neighbouring samples
    /// differ: rarity 1 gives gender 1 and skin 1, rarity 2 gives gender 0 and skin 2.
    /// </summary>
    static Widget Sample(int rarity) =>
        Ui.Lines(
            new ManagerPortrait().Show(rarity, gender: rarity % 2, skin: rarity).Sized(230),
            Ui.Amount().Showing(Helper_Managers.GetRarityLocalization(rarity)).InColor(Helper_Managers.GetRarityColor(rarity)));

    void Refresh()
    {
        // Manager events can arrive before the first Open, when there is no building to draw.
        if (BuildingInstance is not { } building) return;
        // Numbers start at 0 in the data and at 1 for the player.
        _title.SetParameter("NUMBER", $"{building.Number + 1}");
        _title.Term = $"manager/title_{building.BuildingType.ToString().ToLowerInvariant()}";
        // With no manager the card keeps its old content, but the next statement hides it.
        if (Helper_Managers.GetAssignedManager(building) is { } assigned) _assignedManagerView.Initialize(assigned);
        (_assignedManagerView.Active, _noAssignedManagerContainer.Active) = (building.HasManager(), !building.HasManager());
        // A missing pool is treated as an empty one, so the hint is shown.
        var free = Helper_Managers.GetFreeManagers(building) ?? [];
        _freeManagerViews.Show(free, (card, manager) => card.Initialize(manager, building));
        (_pool.Active, _noFreeManagers.Active) = (free.Count > 0, free.Count == 0);
        RefreshPrice();
    }

    // A new login unloads the mine and announces the gold while this may still be open.
    void RefreshPrice()
    {
        if (BuildingInstance is not { } building || !GameController.IsPlaying) return;
        BuyButton.Interactable = Helper_Managers.CanAffordNextManager(building.BuildingType);
        // The price follows the count of hires for the building type, not the managers now in the
        // pool. With a count of 5 for shafts it is 50 * 2^4 * 4 = 3200. The last argument tells
        // the price whether the player can pay.
        _price.Show(building.GoldType, Helper_Managers.GetNextManagerCost(building.BuildingType), BuyButton.Interactable);
    }
}
