/*
 * Fills a popup from the continent of a mine and can lead on to the popup of the mine itself. Open
 * takes the mine, sets the widgets and remembers whether to follow up; Close then requests the
 * second popup before closing this one.
 */
namespace Quorvale.Game.Mine;

/// <summary>Greets the player on a continent whose first mine was just bought.</summary>
public sealed class NewContinentView : PopupBase
{
    readonly Label _name = Ui.Heading().InSize(60);
    readonly Image _picture = Ui.Picture(null, 420), _gold = Ui.Icon(null, 96);
    MineProgress? _mineToAnnounce;

    protected override bool ClosesOnCloseDialog => false;

    public void Open(MineProgress mine, bool doNewMineFolloup)
    {
        // Checked before anything is changed, so a mine without a definition throws and leaves the
        // widgets as they were.
        var definition = mine.MineDefinition ?? throw new ArgumentException("The mine has no definition.", nameof(mine));
        _mineToAnnounce = doNewMineFolloup ? mine : null;
        _name.Term = $"map/continent_{definition.Continent}";
        _picture.Show($"pictures/continent_{definition.Continent}");
        SpriteManagerMenu.Instance.SetImageGold(definition.GoldType, _gold);
        Open();
    }

    public new void Close()
    {
        if (_mineToAnnounce is not null) MenuDialogsController.Instance.RequestNewMine(_mineToAnnounce);
        // Forgotten once requested, so that another Close doesn't announce the same mine again.
        _mineToAnnounce = null;
        base.Close();
    }

    protected override Widget Build() =>
        Ui.Popup("map/new_continent", Close,
            Ui.Limelight(480, won: true, _picture),
            _name,
            Ui.Well(Ui.Row(_gold, Ui.Paragraph("map/new_continent_text").Left().Growing())),
            Ui.Button(Tone.Green, "map/go", Close));
}
