/*
 * Shows one mine as four stacked containers, of which UpdateObject leaves at most one active. The
 * state is worked out afresh from ownership and gold on enabling, at each gold update and after a
 * purchase attempt, so none of it is stored here. A tap on an owned mine loads it, and a tap on
 * one for sale buys it, loads it and has it announced. The loader gets the map's Close as a
 * callback.
 */
namespace Quorvale.Game.Mine;

/// <summary>One mine on the map: owned, for sale, too dear as yet, or still unknown.</summary>
public sealed class MapButtonView : View
{
    const float BadgeSize = 164;

    readonly MapController _map;
    readonly Image _outline = Ui.Rays(340).Set(rays => rays.Tint = Tone.Gold.Light);
    readonly PrestigeStar[] _stars = PrestigeStar.CreateRow(36);
    readonly GoldPrice _price = new(38), _lockedPrice = new(38);
    /// <summary>
    /// Region adds to this list while the constructor runs, one icon for each of the three
    /// containers that have a badge.
    /// </summary>
    readonly List<Image> _resourceIcons = [];

    public MapButtonView(MapController map, int number)
    {
        (_map, Number, BlocksPointer) = (map, number, true);
        UnlockedContainer = Ui.Tappable(Load, Region(Tone.Blue, Ui.Pill(new Row().With(_stars))));
        UnlockContainer = Ui.Tappable(Unlock, Region(Tone.Gold, new Plate(Tone.Green).Padded(new Edges(24, 6, 24, 14)).With(_price)));
        LockedContainer = Region(Tone.Grey, Ui.Pill(Ui.Icon("lock", 44), _lockedPrice));
        InvisibleContainer = new Panel(Palette.Night.Fade(0.55f), Panel.Round).Sized(104).With(Ui.Icon("question"));
    }

    public int Number { get; }
    public Widget UnlockedContainer { get; }
    public Widget UnlockContainer { get; }
    public Widget LockedContainer { get; }
    public Widget InvisibleContainer { get; }
    public Widget[] Containers => [UnlockedContainer, UnlockContainer, LockedContainer, InvisibleContainer];

    public void UpdateObject()
    {
        EnableOutline(Number == MineController.Instance.Number);
        var definition = Helper_TitleData.GetMineDefinition(Number);
        // The first match wins, so a mine that CanAffordMine accepts is offered whether or not the
        // one before it is owned. If mine 3 is owned and both 4 and 5 are refused, 4 shows its
        // price beside a lock and 5 only a question mark.
        var shown = definition is null ? null
            : MapController.MineOwned(Number) ? UnlockedContainer
            : MineController.CanAffordMine(Number) ? UnlockContainer
            : MapController.MineOwned(Number - 1) ? LockedContainer
            : InvisibleContainer;
        // With no definition, shown is null and equals none of the four, so all are hidden before
        // the return below.
        foreach (var container in Containers) container.Active = container == shown;
        if (definition is null) return;

        _price.Show(definition.CostGoldType, definition.Cost);
        _lockedPrice.Show(definition.CostGoldType, definition.Cost, affordable: false);
        if (Helper_Mines.GetMineInstance(Number) is { } mine)
            Helper_Prestige.SetStars(_stars, mine.Prestige, Helper_Prestige.GetPrestigeCount(Number));
    }

    public void EnableOutline(bool enable) => _outline.Active = enable;

    public void Unlock()
    {
        Log.Info($"Click buy mine {Number}");
        var bought = MineController.BuyMine(Number);
        // Refreshed even if nothing was bought, so that the button matches the gold and ownership
        // of this moment.
        UpdateObject();
        if (bought is null) return;
        // Announce is handed over as a callback rather than called here, because it asks the
        // controller for its current mine.
        MineLoadingController.Instance.LoadMine(Number, _map.Close, () => Announce(bought), false);
        SavegameController.Instance.ForceSave();
    }

    public void Load()
    {
        Log.Info($"LoadMine {Number}");
        MineLoadingController.Instance.LoadMine(Number, _map.Close, null, false);
    }

    protected override void OnClick(Vector2 point) => OnPointerClick();

    protected override Widget Build() => Ui.Stack([_outline, .. Containers.Select(container => container.Centered())]);

    protected override void OnCreate() =>
        _resourceIcons.ForEach(icon => SpriteManagerMenu.Instance.SetImageMineResource(Number, icon));

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnGoldUpdate, (_, _) => UpdateObject());
        UpdateObject();
    }

    static void OnPointerClick() => Log.Info("MAP REGION CLICK");

    static void Announce(MineProgress bought)
    {
        // Number 0 is the first mine of its continent. The true below makes the continent's popup
        // lead on to the mine's own, so the player gets both.
        var isNewContinent = Helper_Mines.GetMineContinentSequenceNumber(MineController.Instance.MineInstance) == 0;
        if (isNewContinent) MenuDialogsController.Instance.RequestNewContinent(bought, true);
        else MenuDialogsController.Instance.RequestNewMine(bought);
    }

    // The name above and the foot below have the same height, so that the badge sits on the mine's spot.
    Column Region(Tone tone, Widget foot)
    {
        // About 118 across (164 × 0.72) and without a picture until OnCreate goes through the
        // list; an icon left out of it would stay empty.
        var icon = Ui.Icon(null, BadgeSize * 0.72f).At(0, -4);
        _resourceIcons.Add(icon);
        return Ui.Lines(
            Ui.Stack(Ui.Lettering($"map/region_{Number}").InSize(38).Aligned(Align.Fill, Align.End)).Sized(330, 76),
            new Plate(tone, BadgeSize / 2).Sized(BadgeSize).With(icon),
            Ui.Stack(foot.Aligned(Align.Center, Align.Start)).Tall(76));
    }
}
