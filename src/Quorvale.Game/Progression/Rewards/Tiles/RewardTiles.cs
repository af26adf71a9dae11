/*
 * Defines the tiles that stand for granted or still secret rewards. Each one fills the Face it
 * inherits from Tile, and the known kinds get their content through Initialize. The booster and
 * instagold tiles wrap another template tile, stripped of its ground so that only the outer one is
 * drawn. Boosters, instagold and gems share AmountCorner for the count.
 */
namespace Quorvale.Game.Progression;

public sealed class RewardBooster : Tile
{
    readonly BoosterTemplateView _booster = new();
    readonly AmountCorner _amount = new();

    public RewardBooster() => Face.With(_booster.WithoutGround(), _amount);

    /// <summary>
    /// The words belong to the nested template, so the scale is handed on to it; this tile has none
    /// that resize.
    /// </summary>
    protected internal override void ShowWordsAt(float scale) => _booster.ShowWordsAt(scale);

    public void Initialize(BoosterDefinition? boosterDefinition, int amount)
    {
        _booster.Initialize(boosterDefinition, 0);
        // A single booster gets no count: 1 hides the corner, 3 shows "x3".
        _amount.Show(amount, amount > 1);
    }
}

public sealed class RewardInstagold : Tile
{
    readonly InstagoldTemplateView _instagold = new();
    readonly AmountCorner _amount = new();

    public RewardInstagold() => Face.With(_instagold.WithoutGround(), _amount);

    protected internal override void ShowWordsAt(float scale) => _instagold.ShowWordsAt(scale);

    public void Initialize(InstagoldDefinition? instagoldDefinition, double gold, int amount)
    {
        _instagold.Initialize(instagoldDefinition, gold);
        _amount.Show(amount, amount > 1);
    }
}

public sealed class RewardGems : ItemTile
{
    readonly AmountCorner _amount = new();

    public RewardGems()
    {
        Icon.Show("icons/gem");
        // Gems have only a headline, so the picture takes the room of the caption.
        DropCaption();
        Face.Add(_amount);
    }

    /// <summary>Shows a number of gems, and how many times over unless the amount is negative.</summary>
    public void Initialize(int gems, int amount)
    {
        Headline.Text = $"{gems}";
        // Unlike the other tiles, 0 and 1 are shown here as "x0" and "x1"; only a negative amount
        // such as -1 hides the corner.
        _amount.Show(amount, amount >= 0);
    }
}

public sealed class RewardMore : Tile
{
    readonly Label _moreText = Ui.Amount(84).Padded(20);

    public RewardMore() => Face.Add(_moreText);

    public void Initialize(int moreCount) => _moreText.Text = $"+{moreCount}";
}

/// <summary>A reward that is still a secret: a question mark on the picture of its kind.</summary>
public class RewardUnknown : Tile
{
    public RewardUnknown() : this("gift") { }

    protected RewardUnknown(string icon) => Face.With(
        Ui.Icon(icon, 148).Set(image => image.Tint = Tone.Grey.Base),
        Ui.Amount(96).Showing("?").At(0, 14));
}

public sealed class RewardUnknownBooster() : RewardUnknown("booster_fallback");

public sealed class RewardUnknownGems() : RewardUnknown("gem");

public sealed class RewardUnknownInstagold() : RewardUnknown("instagold_1");

/// <summary>How many of a reward there are, in the corner of its tile.</summary>
sealed class AmountCorner : Widget
{
    readonly Label _text = Ui.Amount(44).Aligned(Align.End, Align.Start).Spaced((12, 6)).Hidden();

    public AmountCorner() => Add(_text);

    /// <summary>
    /// The text is set even when hidden, so visibility depends on the flag alone.
    /// </summary>
    public void Show(int amount, bool shown) => (_text.Text, _text.Active) = ($"x{amount}", shown);
}
