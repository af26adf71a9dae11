namespace Quorvale.Game.Mine;

/// <summary>The unseen scroll view over the mine: it carries the overlays, drives the camera and passes taps on.</summary>
public sealed class Scroller : ScrollView
{
    // The bottom bar, and some earth between it and the deepest floor.
    const float RoomBelow = 300;
    const float WheelStep = 220, WheelEasing = 16;

    float _wheelLeft;
    bool _pressed;

    public Scroller() : base(new MineOverlayLayer())
    {
        ShowsBar = false;
        Attach(new ScrollRectStopper());
        Scrolled += OnScroll;
        Tapped += OnPointerUp;
    }

    public ScrollType ScrollType { get; init; } = ScrollType.Mine;

    /// <summary>Something has moved under the pointer, so its release is no tap.</summary>
    public void OnRegionScroll() => _pressed = false;

    public void ScrollToTop()
    {
        Log.Info("<color=yellow><i>ScrollToTop</i></color>");
        Offset = Vector2.Zero;
        OnScroll();
        Halt();
    }

    /// <summary>Brings the newest shaft to the middle, or as near to it as the mine is deep.</summary>
    public void ScrollToBottom()
    {
        FitToMine();
        if (MenuController.Instance.LatestMineUpgradeButton is { IsDestroyed: false } button) this.ScrollToCenterVertical(button);
        Halt();
    }

    protected override void OnStart()
    {
        ListenUntilDestroyed(Helper_MenuEvents.OnMainMenuStart, ScrollToTop);
        ListenUntilDestroyed(Helper_MenuEvents.OnMineScrollButton, OnMineScrollButton);
        ListenUntilDestroyed(Helper_Tutorial.OnTutorialCoreProgress, (step, _) =>
        {
            if (step == TutorialStep.ShowNextShaft) ScrollToBottom();
        });
    }

    protected override void OnUpdate()
    {
        FitToMine();
        base.OnUpdate();
        if (_wheelLeft == 0) return;
        var step = MathF.Abs(_wheelLeft) < 1 ? _wheelLeft : _wheelLeft * MathF.Min(1, WheelEasing * Time.Delta);
        _wheelLeft -= step;
        Offset += new Vector2(0, step);
    }

    protected override void OnPress(bool isDown)
    {
        if (isDown) OnPointerDown();
    }

    // A whole screen of figures jumping by a notch is hard on the eye, so the wheel glides.
    protected override void OnWheel(float notches, Vector2 point)
    {
        StopMovement();
        _wheelLeft = Math.Clamp(_wheelLeft - notches * WheelStep, -Offset.Y, MathF.Max(0, Range.Y - Offset.Y));
    }

    void OnPointerDown()
    {
        Halt();
        _pressed = true;
    }

    void OnPointerUp(Vector2 point)
    {
        if (_pressed) Scene!.TapAreasAt(point).ForEach(area => area.Tap());
        _pressed = false;
    }

    void OnScroll()
    {
        OnRegionScroll();
        if (ScrollType != ScrollType.Mine) return;
        Helper_MenuEvents.RaiseMineScrollEvent(ScrollType, MineLayout.TopCameraY - MineLayout.Px(Offset.Y), NormalizedPosition.Y);
    }

    void OnMineScrollButton(ScrollType scrollType)
    {
        if (scrollType == ScrollType.Top) ScrollToTop();
        else if (scrollType == ScrollType.Bottom) ScrollToBottom();
    }

    void FitToMine()
    {
        if (MineController.LoadedMine is not { } mine) return;
        var deepestSlot = Math.Min(MineController.Instance.BuildingShaftsList.Count, mine.MineDefinition.MaxMines - 1);
        Content.Height = MathF.Max(Screen.Height, MathF.Round(MineLayout.ToPage(MineLayout.ShaftSlot(deepestSlot)).Y + RoomBelow));
    }

    void Halt()
    {
        _wheelLeft = 0;
        StopMovement();
    }
}
