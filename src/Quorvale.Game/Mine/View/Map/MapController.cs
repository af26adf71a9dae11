namespace Quorvale.Game.Mine;

/// <summary>The world map, on which mines are bought and visited.</summary>
public sealed class MapController : DialogBase
{
    readonly List<MapButtonView> _buttons = [];
    // With sea around it, so that the names at its edges can be read without fading.
    readonly Image _world = Ui.Picture("pictures/world_map", MapLayout.Size.Y).Wide(MapLayout.Size.X).Spaced(MapLayout.Shore);
    readonly PinchableScrollRect _scrollRect;

    public MapController()
    {
        Assets.KeepReady(_world.Sprite!);
        _scrollRect = new(_world);
        foreach (var (number, spot) in MapLayout.Continents.Index()) Pin(Ui.Title($"map/continent_{number}").Sized(700, 100), spot);
        foreach (var (number, spot) in MapLayout.Mines.Index()) AddMapButton(Pin(new MapButtonView(this, number), spot));
    }

    public static bool MineOwned(int mineId) => Helper_Mines.GetMineProgress(mineId) is not null;

    public void Initialize()
    {
        _scrollRect.ResetZoom();
        var number = MineController.Instance.Number;
        if (GetMapButton(number) is { } button) _scrollRect.ScrollToCenter(button);
        else Log.Error($"MapButtonView not found... mineNumber={number}");
    }

    public new void Open()
    {
        // Shown first, because a hidden map has no layout to centre in.
        base.Open();
        Initialize();
        TopbarController.Instance.SetState(TopbarController.State.Map);
    }

    public new void Close()
    {
        // In the background, so that the map's fade doesn't stutter.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        base.Close();
        TopbarController.Instance.SetState(TopbarController.State.Core);
    }

    public void Back() => Close();

    public void AddMapButton(MapButtonView button)
    {
        if (!_buttons.Contains(button)) _buttons.Add(button);
    }

    public MapButtonView? GetMapButton(int mineNumber) => _buttons.Find(button => button.Number == mineNumber);

    // Between the bars, so that nothing in them lies over the map. The upper one is drawn in front, for the line along its foot.
    protected override Widget Build() =>
        new Panel(MapLayout.Sea) { BlocksPointer = true }
            .With(new Widget().With(new SafeAreaCustom()).With(
                Ui.Lines(new Widget().Tall(MapLayout.TopBar), _scrollRect, new MapBottomBarView(Back)),
                Ui.Header(MapLayout.TopBar, new SettingsButtonView().Aligned(Align.End, Align.Start).Spaced(22)).Aligned(Align.Fill, Align.Start)))
            .With(new TweenFadeinGroup(), new TweenFadeoutGroup());

    protected override void OnCloseDialog() => Close();

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(Helper_MenuEvents.OnGameResumed, Close);
    }

    T Pin<T>(T widget, Vector2 spot) where T : Widget =>
        _world.Add(widget.Centered().Set(pinned => pinned.Position = spot - MapLayout.Size / 2));
}
