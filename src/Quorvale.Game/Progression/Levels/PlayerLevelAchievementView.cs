/*
 * Shows a pulsing gift button while the highest player-level achievement can be collected. Refresh
 * looks that achievement up on main menu start and on achievement updates, and Collect hands the
 * stored one to the level-up dialog.
 */
namespace Quorvale.Game.Progression;

/// <summary>The badge that shows while a level's reward waits to be collected.</summary>
public sealed class PlayerLevelAchievementView : View
{
    readonly Widget _collectContainer = Ui.Stack().Hidden();
    AchievementProgress? _achievement;

    public void Collect()
    {
        if (_achievement is not null) MenuDialogsController.Instance.RequestPlayerLevelUp(_achievement);
    }

    protected override Widget Build() =>
        _collectContainer.With(Ui.MenuButton(Tone.Gold, "gift", "level/badge", Collect, 72).Sized(148, 128));

    protected override void OnCreate() =>
        Tween.Sequence(_collectContainer).Loop().ScaleTo(1.08f, 0.5f, Ease.InOutSine).ScaleTo(1, 0.5f, Ease.InOutSine);

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnMainMenuStart, Refresh);
        Listen(Helper_MenuEvents.OnAchievementUpdated, Refresh);
        // Play may already be under way when this view is enabled, with the menu event long past.
        if (GameController.IsPlaying) Refresh();
    }

    void Refresh()
    {
        _achievement = Helper_Achievements.GetHighestView(Helper_Achievements.PlayerLevelAchievementBaseId);
        if (_achievement is null && !Helper_PlayerLevel.IsMaxLevel()) Log.Error("PlayerLevel AchievementProgress is null...");
        // Stays hidden while the level-up popup is open; that popup's Close raises the achievement
        // event, so the badge is checked again afterwards.
        _collectContainer.Active = _achievement?.CanCollect() == true
            && !MenuDialogsController.Instance.Get<PlayerLevelUpView>().IsOpen;
    }
}
