/*
 * Lists the current achievement step of each ladder in one mine, under the mine's name and
 * picture. Initialize collects the ladder ids, picks a step for each through Helper_Achievements
 * and hands them to a pool of rows. A mine without a definition gets no rows.
 */
namespace Quorvale.Game.Retention;

/// <summary>One mine's ladders. A ladder that is collected to its end has no row.</summary>
public sealed class AchievementContainerView : View
{
    readonly Label _titleText = Ui.Heading().Left();
    readonly Image _mineIcon = Ui.Icon(size: 84);
    readonly RowPool<AchievementTemplate> _entries = new(Ui.Column().Set(column => column.Gap = 10), () => new());

    public int MineNumber { get; private set; } = -1;

    /// <summary>
    /// Only the rows on show count, so this is meaningful after Initialize.
    /// </summary>
    public bool HasReward => _entries.Shown.Any(row => row.Progress?.CanCollect() == true);

    public void Initialize(int mineNumber)
    {
        MineNumber = mineNumber;
        _titleText.Text = Helper_General.GetLocalization($"map/region_{mineNumber}");
        SpriteManagerMenu.Instance.SetImageMineResource(mineNumber, _mineIcon);
        var ladders =
            Helper_TitleData.GetMineDefinition(mineNumber) is null ? [] : Helper_Achievements.GetAchievementBaseIds(mineNumber);
        // GetHighestView gives null for a ladder with nothing left to show, and OfType drops it.
        UpdateList([.. ladders.Select(Helper_Achievements.GetHighestView).OfType<AchievementProgress>()]);
    }

    public void UpdateList(List<AchievementProgress> list) => _entries.Show(list, (row, step) => row.Initialize(step));

    protected override Widget Build() => Ui.Well(Ui.Column(Ui.Row(_mineIcon, _titleText.Growing()), _entries.Container)).Padded(14);
}
