namespace Quorvale.Game.Shop;

/// <summary>The running ad boosters' time, on the upper edge of the bottom bar's button.</summary>
public sealed class AdBoosterButtonView : AdBoosterTimer
{
    readonly Panel _containerRunning;

    public AdBoosterButtonView() => _containerRunning = Ui.Pill(TimerText).Padded((8, 2)).Hidden();

    protected override Widget Build() => _containerRunning.Aligned(Align.Center, Align.Start).Spaced(new Edges(-8, -30, -8, 0));

    protected override void ShowRunning(bool running) => _containerRunning.Active = running;
}
