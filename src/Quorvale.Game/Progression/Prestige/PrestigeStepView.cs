/*
 * Holds the stars, caption and multiplier of one prestige step, and leaves their placing to the
 * screen that owns them. Show updates all three together; the static helpers give the screens one
 * way to name a region and to price the next step.
 */
namespace Quorvale.Game.Progression;

/// <summary>The pieces that show one prestige step of a mine, for a screen to arrange.</summary>
sealed class PrestigeStepView
{
    readonly PrestigeStar[] _stars;

    public PrestigeStepView(float starSize)
    {
        _stars = PrestigeStar.CreateRow(starSize);
        Stars = new Row().With(_stars);
    }

    public Row Stars { get; }
    public Label Step { get; } = Ui.Caption();
    public Label Multiplier { get; } = Ui.Amount().InColor(Tone.Gold.Light);

    public static string RegionName(int mineNumber) => Helper_General.GetLocalization("map/region_" + mineNumber);

    public static void ShowNextCost(MineInstance mine, GoldPrice price) => price.Show(
        Helper_Prestige.GetPrestigeCurrency(mine.Number, mine.Prestige),
        Helper_Prestige.GetPrestigeCost(mine.Number, mine.Prestige),
        Helper_Prestige.CanAffordPrestige(mine.Number, mine.Prestige));

    public void Show(int mineNumber, int prestige)
    {
        // A negative count becomes 0, so the caption never shows a total below zero.
        var count = Math.Max(0, Helper_Prestige.GetPrestigeCount(mineNumber));
        Step.Text = $"{ScriptLocalization.prestige.name} {prestige}/{count}";
        // A step without a definition counts as a multiplier of 1, that is, no bonus.
        Multiplier.Text = (Helper_Prestige.GetPrestigeDefinition(mineNumber, prestige)?.Multiplier ?? 1).ToMultiplierText();
        Helper_Prestige.SetStars(_stars, prestige, count);
    }
}
