namespace Quorvale.Game.Progression;

/// <summary>A stack in the player's bag: its tile, how many are left, and a button. A tap on any of it asks to use one.</summary>
public abstract class UseItemView<TTile> : Widget where TTile : Tile, new()
{
    readonly Label _countText = Ui.Text().InSize(32);

    protected UseItemView() => Add(Ui.Card(Ui.Column(
        Ui.Tappable(Use, Item.Set(tile => tile.Zoom = 0.88f)),
        _countText,
        Ui.SmallButton(Tone.Green, "boost/use", Use).Aligned(Align.Fill))
            .Set(column => column.Gap = 4)).Padded(new Edges(12, 12, 12, 18)));

    protected TTile Item { get; } = new();

    public abstract void Use();

    protected void ShowCount(int? count) => _countText.Text = $"{count} {ScriptLocalization.boost.x_left}";
}
