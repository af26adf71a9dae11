namespace Quorvale.Game.Core;

/// <summary>The layers of the canvas, from back to front.</summary>
public sealed class Layers
{
    public static Layers Current => World.Current.Get<Layers>();

    /// <summary>The mine's scroll view and the buttons that move with it.</summary>
    public Widget Mine { get; } = Add(nameof(Mine));

    /// <summary>The bottom bar and the buttons at the screen's edges.</summary>
    public Widget Hud { get; } = Add(nameof(Hud)).With(new SafeAreaCustom());

    public Widget Map { get; } = Add(nameof(Map));
    public Widget TopBar { get; } = Add(nameof(TopBar)).With(new SafeAreaCustom());
    public Widget Dialogs { get; } = Add(nameof(Dialogs));

    /// <summary>Flying coins, gems and stars.</summary>
    public Widget Effects { get; } = Add(nameof(Effects));

    public Widget Tutorial { get; } = Add(nameof(Tutorial));

    /// <summary>The substitute ad, which no dialog may cover: from there a second ad could be started.</summary>
    public Widget Ads { get; } = Add(nameof(Ads));

    public Widget MineLoading { get; } = Add(nameof(MineLoading));
    public Widget Login { get; } = Add(nameof(Login));
    public Widget SystemDialogs { get; } = Add(nameof(SystemDialogs));
    public Widget Waiting { get; } = Add(nameof(Waiting));
    public Widget Errors { get; } = Add(nameof(Errors));

    static Widget Add(string name) => World.Current.Scene.Canvas.Add(new Widget { Name = name });
}
