namespace Quorvale.Game.Progression;

public sealed class PrestigeStar : Image
{
    /// <summary>The most steps that a row of stars can show.</summary>
    const int RowLength = 10;

    public PrestigeStar(float size = 40) => this.Sized(size).SetState(false);

    /// <summary>Enough stars for any mine, for <see cref="Helper_Prestige.SetStars"/>.</summary>
    public static PrestigeStar[] CreateRow(float size) => [.. Enumerable.Range(0, RowLength).Select(_ => new PrestigeStar(size))];

    public void SetState(bool enabled) => Show(enabled ? "icons/star_gold" : "icons/star_empty");
}
