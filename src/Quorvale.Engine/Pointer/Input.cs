using System.Collections.Concurrent;

namespace Quorvale.Engine;

/// <summary>The keys that the game knows apart from text.</summary>
public enum Key
{
    /// <summary>Closes what is open.</summary>
    Escape,

    /// <summary>Confirms what is typed.</summary>
    Enter,

    /// <summary>Takes back the last character typed.</summary>
    Backspace,

    /// <summary>The space bar.</summary>
    Space,
}

/// <summary>Takes pointer and key events from the host, in canvas pixels, and plays them in order at the start of the next frame.</summary>
/// <remarks>Events are queued rather than polled, so that a click shorter than a frame isn't lost. Safe from any thread.</remarks>
public sealed class Input
{
    /// <summary>Where a pointer is that has left the window.</summary>
    public static readonly Vector2 Outside = new(-1);

    const float DragThreshold = 16;

    readonly ConcurrentQueue<Action> _events = new();
    readonly World _world;
    Widget? _hovered;
    Vector2 _pointer = Outside;
    Press? _press;

    internal Input(World world) => _world = world;

    /// <summary>Whether the button is held down.</summary>
    public bool IsPressed => _press is not null;

    /// <summary>Raised for each key press, before any widget answers it.</summary>
    public Event<Action<Key>> KeyWentDown { get; } = new();

    /// <summary>The pointer moved.</summary>
    public void PointerMove(Vector2 point) => _events.Enqueue(() => Move(point));

    /// <summary>The button went down.</summary>
    public void PointerDown(Vector2 point) => _events.Enqueue(() => Down(point));

    /// <summary>The button came up.</summary>
    public void PointerUp(Vector2 point) => _events.Enqueue(() => Up(point));

    /// <summary>The wheel turned, away from the player when positive.</summary>
    public void Wheel(Vector2 point, float notches) => _events.Enqueue(() => ScrollViewAround(HitTest(point))?.OnWheel(notches, point));

    /// <summary>Text was typed or pasted.</summary>
    public void Type(string text) => _events.Enqueue(() => InReach<TextInput>(_ => true)?.Type(text));

    /// <summary>A key was pressed.</summary>
    public void KeyDown(Key key) => _events.Enqueue(() =>
    {
        KeyWentDown.Handlers?.Invoke(key);
        if (key == Key.Backspace)
            InReach<TextInput>(_ => true)?.Backspace();
        else if (key == Key.Enter)
            InReach<TextInput>(_ => true)?.Submit();
        else if (key == Key.Escape && InReach<Button>(button => button.IsCancel) is { } cancel)
            cancel.OnClick(cancel.ScreenBounds.Center);
    });

    /// <summary>The widget that the pointer would meet at a canvas point.</summary>
    public Widget? HitTest(Vector2 point) =>
        !Screen.Bounds.Contains(point) ? null : HitTest(_world.Overlay, point) ?? (_world.Scene.Paused ? null : HitTest(_world.Scene, point));

    /// <summary>Whether a widget takes input and nothing covers its middle.</summary>
    public bool IsInReach(Widget widget)
    {
        widget.Scene?.UpdateLayout();
        return widget.TakesInput && HitTest(widget.ScreenBounds.Center) == widget;
    }

    internal void Dispatch()
    {
        for (var due = _events.Count; due > 0 && _events.TryDequeue(out var next); due--)
            Guard.Run(next);
        // Lists scroll and dialogs open under a pointer that stands still.
        Guard.Run(this, static input => input.UpdateHover());
    }

    internal void Cancel()
    {
        _press?.Widget?.OnPress(false);
        _press?.ScrollView?.Hold(false);
        _press = null;
    }

    static Widget? HitTest(Scene scene, Vector2 point)
    {
        scene.UpdateLayout();
        return scene.Canvas.HitTest(point);
    }

    static ScrollView? ScrollViewAround(Widget? widget) => widget?.FindAbove<ScrollView>() is { TakesInput: true } view ? view : null;

    T? InReach<T>(Func<T, bool> wanted) where T : Widget =>
        _world.Scene.Canvas.FindAll<T>().Concat(_world.Overlay.Canvas.FindAll<T>()).LastOrDefault(widget => wanted(widget) && IsInReach(widget));

    void Down(Vector2 point)
    {
        Cancel();
        Move(point);
        _press = new Press(_hovered, ScrollViewAround(_hovered)) { Point = point };
        _press.ScrollView?.Hold(true);
        if (_hovered is { TakesInput: true })
            _hovered.OnPress(true);
    }

    void Move(Vector2 point)
    {
        if (_press is { ScrollView: { } view } press && (press.IsDrag || IsDrag(view, point - press.Point)))
        {
            press.Widget?.OnPress(false);
            view.Drag(point - press.Point);
            (press.IsDrag, press.Point) = (true, point);
        }
        _pointer = point;
        UpdateHover();
    }

    void UpdateHover()
    {
        var hovered = _press is { IsDrag: true } ? null : HitTest(_pointer);
        if (hovered == _hovered)
            return;
        _hovered?.OnHover(false);
        _hovered = hovered;
        hovered?.OnHover(true);
    }

    // A slip of the hand across the way that a list scrolls must not cost the click.
    static bool IsDrag(ScrollView view, Vector2 distance) =>
        (distance * Vector2.Min(view.Range, Vector2.One)).Length() > DragThreshold;

    void Up(Vector2 point)
    {
        Move(point);
        var press = _press;
        Cancel();
        if (press is not { IsDrag: false } || press.Widget != _hovered)
            return;
        if (press.Widget is { TakesInput: true } widget)
            widget.OnClick(point);
        else if (press.Widget is null && !_world.Scene.Paused && Screen.Bounds.Contains(point))
            _world.Scene.TapAreasAt(point).ForEach(area => area.Tap());
    }

    sealed record Press(Widget? Widget, ScrollView? ScrollView)
    {
        public Vector2 Point { get; set; }
        public bool IsDrag { get; set; }
    }
}
