/*
 * Lays out place, name and value in one row and styles them by position. Initialize can be called
 * again for another player, as each call sets the texts, sizes, colours and medal anew.
 */
namespace Quorvale.Game.Retention;

/// <summary>One row of a ranking. The first three are taller and carry a medal in place of their number.</summary>
public sealed class LeaderboardEntry : View
{
    public const float PositionWidth = 110, ValueWidth = 130;

    readonly Label _position = Ui.Amount(), _name = Ui.Lettering().Literally().Left(), _value = Ui.Amount();
    readonly Image _medal = Ui.Icon();
    readonly Panel _background = new(Palette.Dusk, 18);

    public void Initialize(int position, string? name, string value, bool isPlayer)
    {
        (_position.Text, _name.Text, _value.Text) = ($"{position}", name ?? "", value);
        // Positions count from 1. The 0 of an unused row falls into the arm up to 20, and
        // neighbours from 21 on get the blue. The height serves as minimum and as Grow.
        var (color, height) = position switch
        {
            1 => (Tone.Gold.Base, 75),
            2 => (Tone.Grey.Base, 65),
            3 => (Palette.FrameLight, 65),
            <= Leaderboard.Length => (Palette.Dusk, 50),
            _ => (Tone.Blue.Dark, 50),
        };
        (_background.Color, MinSize, Grow) = (color, new Vector2(0, height), height);
        // The lettering follows the height: 31 for a row of 50, 46.5 for the first place.
        foreach (var label in (Label[])[_position, _name, _value])
            label.InSize(height * 0.62f).InColor(isPlayer ? GlobalStrings.COLOR_TEXT_GREEN : Color.White);

        // Medal and number share one spot, so exactly one of them is active.
        _medal.Active = position is >= 1 and <= 3;
        _position.Active = !_medal.Active;
        if (_medal.Active) _medal.Sized(height).Show($"icons/medal_{position}");
    }

    protected override Widget Build() =>
        _background.With(Ui.Row(Ui.Stack(_position, _medal).Wide(PositionWidth), _name.Growing(), _value.Wide(ValueWidth)));
}
