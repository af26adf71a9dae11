/*
 * Lists the achievement groups of all mines in a scrolling popup. Open fills the groups first,
 * then scrolls to the one to start at, and the achievement event refills them while the view is
 * enabled.
 */
namespace Quorvale.Game.Retention;

/// <summary>The building-upgrade ladders, mine by mine.</summary>
public sealed class AchievementsView : PopupBase
{
    readonly RowPool<AchievementContainerView> _containers = new(Ui.Column(), () => new());
    readonly ScrollView _scroll;

    public AchievementsView() => _scroll = Ui.Scroll(_containers.Container).Growing();

    /// <summary>Opens at the first mine that has something to collect, else at the loaded one.</summary>
    public new void Open()
    {
        Initialize();
        base.Open();
        // The groups need their final positions before Bounds is read for the scroll offset below.
        Scene?.UpdateLayout();
        var first = _containers.Shown.FirstOrDefault(group => group.HasReward)
            ?? _containers.Shown.FirstOrDefault(group => group.MineNumber == MineController.Instance.Number);
        _scroll.Offset = first?.Bounds.Position ?? Vector2.Zero;
    }

    /// <summary>
    /// Leaves out ladders that belong to no mine, whose definitions keep the default of -1.
    /// </summary>
    public void Initialize() =>
        _containers.Show(Helper_Achievements.GetAchievementMineNumbers().Where(mine => mine >= 0),
            (group, mine) => group.Initialize(mine));

    protected override Widget Build() => Ui.Popup("achieve/title", Close, _scroll).FullHeight();

    protected override void OnEnable() => Listen(Helper_MenuEvents.OnAchievementUpdated, Initialize);
}
