/*
 * Fills a popup with the name and resource picture of the mine given to Open, then shows it. Both
 * are chosen by the mine's number: mine 3 takes its name from map/region_3, the term its map
 * button uses.
 */
namespace Quorvale.Game.Mine;

/// <summary>Greets the player in a mine that was just bought.</summary>
public sealed class NewMineView : PopupBase
{
    readonly Label _name = Ui.Heading().InSize(60);
    readonly Image _resource = Ui.Icon(null, 270);

    protected override bool ClosesOnCloseDialog => false;

    public void Open(MineProgress mine)
    {
        _name.Term = $"map/region_{mine.Number}";
        SpriteManagerMenu.Instance.SetImageMineResource(mine.Number, _resource);
        Open();
    }

    protected override Widget Build() =>
        Ui.Popup("map/new_mine", Close,
            Ui.Limelight(440, won: true, _resource),
            _name,
            Ui.Paragraph("map/new_mine_text"),
            Ui.Button(Tone.Green, "map/go", Close));
}
