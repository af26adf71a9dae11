namespace Quorvale.Game.Progression;

/// <summary>The ground of a tile: dark, with a pool of light behind what stands on it.</summary>
public sealed class RewardSetup : Widget
{
    public enum Background { None = 0, Square = 1, Round = 2 }

    readonly Panel _square = Ground(28);
    readonly Panel _round = Ground(Panel.Round).Hidden();

    public RewardSetup() => this.With(_square, _round);

    public void SetBackground(Background background) =>
        (_square.Active, _round.Active) = (background == Background.Square, background == Background.Round);

    static Panel Ground(float radius) => new Panel(Palette.Dusk, radius) { Outline = Palette.Ink }.With(Light(168), Light(124));

    static Panel Light(float size) => new Panel(Tone.Purple.Light.Fade(0.16f), Panel.Round).Sized(size);
}
