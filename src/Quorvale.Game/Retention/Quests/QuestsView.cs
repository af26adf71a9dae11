/*
 * Switches between a list of quest cards and one large card for the running quest. Initialize
 * fills the list and picks the side, and the quest events keep both up to date while the dialog is
 * enabled. An ad can pay for a new list: OnAdWatched marks the refresh as due, and RefreshIfPaid
 * sends it as soon as no quest runs. That mark is held outside the view, so Open and
 * OnQuestCollected can make up for a refresh that had to wait.
 */
namespace Quorvale.Game.Retention;

/// <summary>The quests to choose from, or the one that is under way.</summary>
public sealed class QuestsView : PopupBase, IAdButton
{
    const string RefreshQuests = "RefreshQuests";

    readonly RowPool<QuestTemplateView> _questViews = new(Ui.Column(), () => new());
    readonly QuestTemplateView _runningQuest = new(large: true);
    readonly Widget _chooseQuestContainer, _runningQuestContainer, _waitingButton = Ui.WaitingButton().Wide(420);
    readonly AdButton _adsButton;
    bool _watchingAd;

    public QuestsView()
    {
        _adsButton = new AdButton(AdTrigger.ad_quest_refresh, this) { Tone = Tone.Blue };
        _chooseQuestContainer = Ui.Column(
            Ui.Paragraph("quest/choose"), Ui.Scroll(_questViews.Container), Ui.Stack(_adsButton, _waitingButton));
        _runningQuestContainer = Ui.Stack(_runningQuest).Hidden();
    }

    /// <summary>
    /// Either ad, the one for the list or the one on the running card, keeps the dialog open.
    /// </summary>
    bool Busy => _watchingAd || _runningQuest.Busy;

    static PaidRefresh Paid => World.Current.Get<PaidRefresh>();

    public new void Open()
    {
        // Done before the dialog is shown, so that it opens with current cards.
        Initialize();
        base.Open();
        // Makes up for a refresh that was paid for but could not be sent at the time.
        RefreshIfPaid();
    }

    public void Initialize()
    {
        CreateQuests();
        if (Helper_Quests.IsAnyQuestRunning()) SetStateRunning();
        else SetStateChoose();
    }

    public new void Close()
    {
        if (!Busy) base.Close();
    }

    public void CreateQuests()
    {
        var quests = Helper_Quests.Quests.QuestList;
        if (quests.Count == 0) Log.Error("QuestList is null or empty...");
        // Also runs for an empty list, so that no old cards remain.
        _questViews.Show(quests, (card, quest) => card.Initialize(quest));
    }

    public void SetStateChoose()
    {
        (_chooseQuestContainer.Active, _runningQuestContainer.Active) = (true, false);
        ShowRefreshing(false);
    }

    public void SetStateRunning()
    {
        // Without a running quest the view stays as it was.
        if (Helper_Quests.GetRunningQuest() is not { } quest) return;
        _runningQuest.Initialize(quest);
        (_chooseQuestContainer.Active, _runningQuestContainer.Active) = (false, true);
    }

    public void WatchAd(AdButton adButton)
    {
        _watchingAd = true;
        adButton.WatchAd(OnAdWatched, () => _watchingAd = false);
    }

    /// <summary>Also when the answer comes late, and the dialog has been closed meanwhile or a quest started.</summary>
    public void OnAdWatched(List<CustomReward>? rewards)
    {
        if (!AdResult.Accept(rewards) || !AdResult.HasToken(rewards)) return;
        // Marked first and left standing if a quest runs, since RefreshIfPaid then returns without
        // sending.
        Paid.IsDue = true;
        if (Helper_Quests.IsAnyQuestRunning()) Log.Info("A quest runs. The refresh follows its collection...");
        RefreshIfPaid();
    }

    public void RefreshQuestCloudscript()
    {
        if (!GameController.IsPlaying)
        {
            Log.Info("Skipping because not logged in...");
            return;
        }
        // The waiting button replaces the ad button before the call, so no second ad can be
        // started meanwhile.
        ShowRefreshing(true);
        CloudScript.Call(RefreshQuests, null, OnRefreshed, _ => OnRefreshFailed());
    }

    protected override Widget Build() =>
        Ui.Popup("quest/title", Close, Ui.Stack(_chooseQuestContainer, _runningQuestContainer).Growing());

    protected override void OnCreate() => _adsButton.SetReadyText(Terms.Format("quest/refresh"));

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnQuestStarted, OnQuestStarted);
        Listen(Helper_MenuEvents.OnQuestCollected, OnQuestCollected);
        Listen(Helper_MenuEvents.OnQuestUpdated, OnQuestUpdated);
    }

    protected override void OnCloseDialog() => Close();

    void OnQuestStarted(int questNumber, bool eventFinished)
    {
        // A failed start arrives as finished but with the number -1, and must not switch the view.
        if (eventFinished && questNumber >= 0) SetStateRunning();
    }

    void OnQuestCollected(int questNumber, bool eventFinished)
    {
        if (!eventFinished) return;
        CreateQuests();
        // Must come before RefreshIfPaid: it hides the waiting button, which a refresh sent
        // afterwards has to show again.
        SetStateChoose();
        RefreshIfPaid();
    }

    void OnQuestUpdated()
    {
        // Initializing each card again also gives one whose start failed its button back.
        CreateQuests();
        // After a failed collection the running card is still waiting.
        if (_runningQuestContainer.Active) _runningQuest.SetState();
    }

    void OnRefreshed(ScriptAnswer answer)
    {
        if (answer.TryRead<RefreshQuestsResult>() is not { } result)
        {
            if (answer.IsPresent) Log.Error("resultData is null...");
            OnRefreshFailed();
            return;
        }
        // The list is replaced before the event, because OnQuestUpdated builds the cards from it.
        // If the result has no quests, the old list stays.
        Helper_Quests.CreateQuests(result.Quests);
        Helper_MenuEvents.RaiseQuestUpdatedEvent();
        CloudScript.ReportSuccess(RefreshQuests);
        ShowRefreshing(false);
    }

    void OnRefreshFailed()
    {
        ShowRefreshing(false);
        CloudScript.ReportError(RefreshQuests);
    }

    void RefreshIfPaid()
    {
        if (!Paid.IsDue || Helper_Quests.IsAnyQuestRunning() || !GameController.IsPlaying) return;
        // Cleared before the call, so that opening the dialog again while the answer is pending
        // does not send a second refresh for the same ad.
        Paid.IsDue = false;
        RefreshQuestCloudscript();
    }

    /// <summary>
    /// The two buttons share one place, so exactly one of them is active.
    /// </summary>
    void ShowRefreshing(bool refreshing) => (_waitingButton.Active, _adsButton.Active) = (refreshing, !refreshing);

    /// <summary>A refresh that an ad paid for while a quest ran, when the backend refreshes nothing and keeps the view.</summary>
    sealed class PaidRefresh : IAccountState { public bool IsDue; }
}
