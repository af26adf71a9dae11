namespace Quorvale.Engine;

/// <summary>The whole seconds left of a wait, in a ring that fills as they pass.</summary>
public sealed class CountdownRing : Panel
{
    readonly RadialFill _ring;
    readonly Label _seconds;

    /// <summary>Makes a ring of this diameter.</summary>
    public CountdownRing(float size) : base(Palette.Night, Round)
    {
        (Outline, Padding, _ring, _seconds) = (Palette.Ink, 8, new RadialFill(Tone.Gold.Base, size / 10), Ui.Amount(size * 0.44f));
        this.Sized(size).With(new RadialFill(Palette.Dusk, size / 10) { Value = 1 }, _ring, _seconds);
    }

    /// <summary>Shows how much of the wait has passed.</summary>
    public void Show(float elapsed, float total) =>
        (_ring.Value, _seconds.Text) = (elapsed / total, $"{(int)MathF.Ceiling(total - elapsed)}");
}
