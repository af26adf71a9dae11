/*
 * Fills the top bar's layer with the currency counters and the player's shield, and hides the
 * counters on the map.
 */
namespace Quorvale.Game.Core;

public sealed class TopbarController : Singleton<TopbarController>
{
    readonly Widget _counters = Ui.Row(new CurrencyIdleView().Growing(), new CurrencyGoldView().Growing(1.15f), new CurrencyGemsView().Growing(0.9f));

    public enum State { None, Core, Map }

    /// <summary>
    /// Needs OnCreate first, which gives the counters their parent panel. The shield stands beside
    /// that panel, so it stays visible.
    /// </summary>
    public void SetState(State state) => _counters.Parent!.Active = state != State.Map;

    protected override void OnCreate() => Layers.Current.TopBar.With(
        new Panel(Palette.Dusk.Fade(0.95f)) { BlocksPointer = true, Padding = new Edges(Left: 150, Right: 22) }
            .Tall(132).Aligned(Align.Fill, Align.Start).With(_counters),
        new PlayerShieldView().Aligned(Align.Start, Align.Start).Spaced(14));
}
