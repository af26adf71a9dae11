/*
 * Fills the booster popup from Helper_Boosters and Helper_Instagold. UpdateValues rebuilds it all:
 * the bag of owned items, the slots of the regular families, and the multiplier with its gauge. It
 * runs on opening and again, during play, on booster, instant gold and inventory events. The rows
 * come from pools, and the boosters and the gold share one grid.
 */
namespace Quorvale.Game.Progression;

/// <summary>The multiplier in force, a slot for each regular family, and the boosters and instant gold that the player owns.</summary>
public sealed class BoostersView : PopupBase
{
    const float SlotScale = 0.78f;

    readonly Label _summaryMultiplier = Ui.Amount(48).Right();
    readonly Slider _summarySlider = Ui.Bar(Tone.Gold);
    readonly Widget _emptyBag = Ui.Well(Ui.Lines(Ui.Picture("pictures/pack_small", 300), Ui.Paragraph("boost/bag_empty"))).Growing();
    readonly ScrollView _bag;
    readonly RowPool<Slot> _slots = new(Ui.Grid(5).Set(grid => grid.CentersLastRow = true), () => new Slot());
    readonly RowPool<UseBoosterView> _boosterViews;
    readonly RowPool<UseInstagoldView> _instagoldViews;

    public BoostersView()
    {
        var inventoryGroup = Ui.Grid(4);
        _bag = Ui.Scroll(inventoryGroup).With(new ScrollListToTop());
        _boosterViews = new(inventoryGroup, () => new UseBoosterView());
        _instagoldViews = new(inventoryGroup, () => new UseInstagoldView());
    }

    /// <summary>
    /// The container is the shared grid, so this yields the instant gold tiles as well as the
    /// boosters. Inactive children are left out.
    /// </summary>
    public IEnumerable<Node> InventoryEntries => _boosterViews.Container.Children.Where(entry => entry.Active);

    /// <summary>
    /// The event refreshes the other booster views. This one listens from OnEnable on, so it is
    /// filled directly before it opens. The tutorial is told last, when the popup is open and its
    /// entries exist.
    /// </summary>
    public new void Open()
    {
        Helper_MenuEvents.RaiseBoostersUpdatedEvent();
        UpdateValues();
        base.Open();
        TutorialController.Instance.RaiseTutorialDynamicSubStepEvent();
    }

    public void Initialize() => UpdateValues();

    public void UpdateValues()
    {
        UpdateInventoryGridList();
        UpdateActiveGridList();
        var (multiplier, best) = (Helper_Boosters.GetBoosterMultiplier(), Helper_Boosters.GetBoosterMaxMultiplier());
        _summaryMultiplier.Text = $"{multiplier.ToMultiplierText()}<color=#AAAAAA> / {best.ToMultiplierText()}</color>";
        // The fill is 1 when the multiplier equals the best, and 0 when the best is 1 or less. A
        // multiplier of 3 with a best of 10 fills about 0.42, where a plain ratio would give 0.3.
        _summarySlider.Value = GaugeFill(multiplier, best);
    }

    public void UpdateInventoryGridList()
    {
        // An infinite booster runs for as long as it is owned, so there is nothing to use.
        var boosters = Helper_Boosters.GetBoosterInventory().Where(owned => owned.BoosterDefinition.Duration >= 0);
        _boosterViews.Show(boosters, (view, owned) => view.Initialize(owned));

        // Items whose id has no definition are dropped here, since the amount of gold is
        // calculated from the definition.
        var instagold =
            from item in Helper_Instagold.GetInstagoldInventory()
            let definition = Helper_Instagold.FindDefinition(Helper_Instagold.GetInstagoldId(item))
            where definition != null
            select (Item: item, Gold: Helper_Instagold.CalculateInstagold(definition));
        _instagoldViews.Show(instagold, (view, owned) => view.Initialize(owned.Item, owned.Gold));

        // The two pools share a grid, in which a booster tile that was just made would come after the gold.
        foreach (var view in _instagoldViews.Shown)
            view.BringToFront();
        // Read after both pools are filled: the bag shows when either has a tile, and the empty
        // picture takes its place otherwise.
        _bag.Active = _boosterViews.Shown.Any() || _instagoldViews.Shown.Any();
        _emptyBag.Active = !_bag.Active;
    }

    public void UpdateActiveGridList()
    {
        var running = Helper_Boosters.GetAllActiveSpecificBoosters(BoosterType.All);
        var inventory = Helper_Boosters.GetBoosterInventory();
        // Sorting comes first because DistinctBy keeps the first of each family. Kinds x2 and x3
        // of one family leave a single slot for x3, and the slots run from the highest multiplier
        // down.
        var families = Helper_Boosters.GetAllRegularBoosters().OrderByDescending(kind => kind.Multiplier)
            .DistinctBy(kind => kind.BaseId);
        // A family that isn't among the running ones gives null here, which makes its slot show
        // the empty tile. The running list and the inventory are fetched once and shared by the
        // slots.
        _slots.Show(families, (slot, kind) => slot.Show(kind, Helper_Boosters.GetActiveBooster(kind.BaseId, running), inventory));
    }

    public void OpenSummary()
    {
        Log.Info("Click open summary");
        MenuDialogsController.Instance.RequestBoosterSummary();
    }

    public void OpenShop()
    {
        Close();
        MenuDialogsController.Instance.RequestShop();
    }

    /// <summary>Two thirds of the gauge are logarithmic, so that the first small boosters move it too.</summary>
    internal static float GaugeFill(float multiplier, float best) =>
        best <= 1 ? 0 : (MathF.Log10(multiplier) / MathF.Log10(best) + 0.5f * MathF.Pow(multiplier / best, 1.01f)) / 1.5f;

    protected override Widget Build() =>
        Ui.Popup("boost/title", Close,
            Ui.Well(Ui.Row(
                Ui.Icon("boost", 104),
                Ui.Lines(Ui.Row(Ui.Text("boost/multiplier").Left(), _summaryMultiplier.Growing()), _summarySlider).Growing(),
                Ui.RoundButton(Tone.Blue, "info", OpenSummary, 92))),
            _slots.Container,
            Ui.Heading("boost/bag"),
            _bag,
            _emptyBag,
            Ui.Button(Tone.Blue, "boost/get_more", OpenShop)).FullHeight();

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnBoostersUpdated, Refresh);
        Listen(Helper_MenuEvents.OnInstagoldUpdated, Refresh);
        // Of the backend's answers, just the one that brings the inventory matters here, since it
        // can change what the bag holds.
        Listen(Helper_Bridge.OnPlayfabCallbackSuccess, (_, method, _) =>
        {
            if (method == PlayFabAPIMethods.GetUserInventory)
                Refresh();
        });
    }

    void Refresh()
    {
        // The events may also come outside play, and are then ignored. Open and Initialize call
        // UpdateValues directly, without this check.
        if (GameController.IsPlaying)
            UpdateValues();
    }

    /// <summary>
    /// A place in the grid that holds both tiles from the start and shows one of them, so a reused
    /// slot can change between running and idle without new widgets.
    /// </summary>
    sealed class Slot : Widget
    {
        readonly BoosterTemplateView _active = new() { Zoom = SlotScale };
        readonly BoosterEmptyTemplateView _empty = new() { Zoom = SlotScale };

        public Slot() => this.With(_active, _empty);

        public void Show(BoosterDefinition kind, BoosterActiveInstance? running, List<BoosterInventoryInstance> inventory)
        {
            (_active.Active, _empty.Active) = (running != null, running == null);

            // In its last second a family has 0 s left, which as an override would show the kind's whole duration again.
            if (running != null)
                _active.Initialize(kind, running.Duration == 0 ? 1 : running.Duration);
            else
                _empty.Initialize(kind, inventory);
        }
    }
}
