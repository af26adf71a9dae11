/*
 * Opens on a reached level and claims its reward at once, with a waiting button until OnClaimed
 * brings the answer. A paid claim reveals the collect button, whose Click shows the rewards, saves
 * and closes; a failed one just closes the popup. If the player closes it before the answer,
 * OnClaimed shows the rewards itself.
 */
namespace Quorvale.Game.Progression;

/// <summary>Claims a level's reward as it opens, and shows the reward when the player collects it.</summary>
public sealed class PlayerLevelUpView : PopupBase
{
    readonly Label _levelText = Ui.Amount(128);
    readonly Widget _buttonCollect;
    readonly Widget _buttonWaiting = Ui.WaitingButton();

    public PlayerLevelUpView() => _buttonCollect = Ui.Button(Tone.Green, "level/collect", Click);

    protected override bool ClosesOnCloseDialog => false;

    public void Open(AchievementProgress achievementProgress)
    {
        // The IsOpen check keeps a second call from claiming again while the popup is up.
        if (IsOpen || achievementProgress.AchievementDefinition is not { Value: var level }) return;
        _levelText.Text = $"{level + 1}";
        ShowWaiting(true);
        // Opens before the claim is sent, because OnClaimed checks IsOpen to choose between
        // revealing the button and showing the rewards directly.
        Open();
        Helper_Achievements.Collect(achievementProgress, OnClaimed);
        Helper_ShopOffers.CheckTriggerLevelUp(level);
        SavegameController.Instance.DoOnlineSaveLevel(level);
        Helper_Analytics.SendLevelUp(level);
    }

    public void Click()
    {
        Log.Info("Click collect level up");
        Helper_Achievements.ShowRewards();
        SavegameController.Instance.Save(true);
        Close();
    }

    /// <summary>
    /// Hides the base method without overriding it, so a call through a PopupBase reference closes
    /// the popup without raising the event.
    /// </summary>
    public new void Close()
    {
        base.Close();
        Helper_MenuEvents.RaiseAchievementUpdatedEvent();
    }

    protected override Widget Build() =>
        Ui.Popup("level/title", Dismiss,
            Ui.Limelight(480, won: true, Ui.Icon("shield", 340), _levelText.Sized(200, 160).At(0, -10)),
            Ui.Paragraph("level/reached"),
            _buttonCollect,
            _buttonWaiting);

    // A new login drops the claim's answer, so there is nothing left to wait for.
    protected override void OnEnable() => Listen(Helper_MenuEvents.OnLoginStart, () =>
    {
        // An active collect button means the reward is already paid, so the popup then stays. The
        // base call skips the achievement event.
        if (_buttonWaiting.Active) base.Close();
    });

    // Once the reward has been paid, closing must not hide it.
    void Dismiss()
    {
        // The collect button is active only after a paid claim, so it serves as the test for that.
        if (_buttonCollect.Active) Click();
        else Close();
    }

    void OnClaimed(bool paid)
    {
        if (!paid)
        {
            Log.Error("Cloudscript error");
            if (IsOpen) Close();
            return;
        }
        Log.Info("Cloudscript success");
        if (IsOpen) ShowWaiting(false);
        else Helper_Achievements.ShowRewards();
    }

    void ShowWaiting(bool waiting) => (_buttonWaiting.Active, _buttonCollect.Active) = (waiting, !waiting);
}
