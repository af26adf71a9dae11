/*
 * Keeps a building's level and affordability arrows current and sends a click to the dialog for
 * the building's type. Initialize ties the button to a building and a place in the scene; after
 * that, UpdateValues redraws it whenever gold changes, the main menu starts or this building is
 * upgraded.
 */
namespace Quorvale.Game.Mine;

/// <summary>Shows a building's level and opens its upgrade dialog. Up to three arrows say how far the player's gold would go.</summary>
public sealed class BuildingUpgradeButton : View
{
    /// <summary>
    /// Must stay in rising order, since UpdateValues gives up at the first step that can't be paid.
    /// The length also sets the number of arrows.
    /// </summary>
    static readonly int[] LevelsPerArrow = [1, 40, 80];

    readonly Label _level = Ui.Amount(50);
    readonly Image[] _arrows = [.. LevelsPerArrow.Select((_, i) => Ui.Icon("upgrade_arrow", 58).At(0, -24 * i).Hidden())];

    public BuildingInstance? BuildingInstance { get; private set; }
    public int ArrowCount => _arrows.Count(arrow => arrow.Active);

    public void Initialize(BuildingInstance building, Node position)
    {
        BuildingInstance = building;
        MenuController.Instance.UpgradeButtonsList.Add(this);
        this.Follow(position);
        UpdateValues();
    }

    public void Click()
    {
        TutorialController.Instance.CountActionAt(TutorialStep.UpgradeShaft);
        var dialogs = MenuDialogsController.Instance;
        switch (BuildingInstance?.BuildingType)
        {
            case BuildingType.Shaft: dialogs.RequestBuildingMineUpgrade(BuildingInstance); break;
            case BuildingType.Elevator: dialogs.RequestBuildingElevatorUpgrade(BuildingInstance); break;
            case BuildingType.Warehouse: dialogs.RequestBuildingWarehouseUpgrade(BuildingInstance); break;
            default: Log.Error("Something went wrong..."); break;
        }
    }

    protected override Widget Build() =>
        Ui.Stack(
            Ui.SmallButton(Tone.Blue, Click, Ui.Lettering("misc/level").InSize(30), _level)
                .Sized(136, 124).Padded(new Edges(8, 6, 8, 12)),
            Ui.Stack(Enumerable.Reverse(_arrows)).Aligned(Align.End, Align.Start).At(14, -26));

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnMainMenuStart, UpdateValues);
        Listen(Helper_MenuEvents.OnGoldUpdate, (_, _) => UpdateValues());
        Listen(Helper_MineEvents.OnBuildingUpgrade, id =>
        {
            // The event is raised for other buildings too. Before Initialize the right side is
            // null and matches no id.
            if (id == BuildingInstance?.Id) UpdateValues();
        });
        UpdateValues();
    }

    void UpdateValues()
    {
        // OnEnable can call this before Initialize has set a building.
        if (BuildingInstance is not { } building) return;
        // Levels are stored from 0 and shown from 1.
        _level.Text = $"{building.Level + 1}";
        var affordable = !building.IsMaxLevel();
        for (var i = 0; i < _arrows.Length; i++)
        {
            // The result carries over, so the arrows light up without gaps: if 1 and 40 levels are
            // possible but 80 aren't, two show. At the top level affordable starts out false and
            // none do.
            affordable = affordable && building.IsUpgradePossible(LevelsPerArrow[i]);
            _arrows[i].Active = affordable;
        }
    }
}
