/*
 * Draws one quest and offers the action that fits its state. Initialize binds a quest, and
 * SetState works out the state from its start, its duration and the device clock; UpdateValues
 * then shows the matching button. A click goes to Helper_Quests, whose events come back through
 * OnRequest and switch between the waiting button and the new state. A running card counts down on
 * each update. QuestsView uses it both as a small row in the list and as a large page for the
 * running quest.
 */
namespace Quorvale.Game.Retention;

/// <summary>The card of one quest: its rarity, what it pays, how long it takes, and the button that fits its state.</summary>
public sealed class QuestTemplateView : View, IAdButton
{
    public enum State { None = 0, Running = 1, Collect = 2 }

    readonly bool _large;
    readonly Label _name = Ui.Lettering(), _duration = Ui.Amount(36), _hint = Ui.Paragraph();
    readonly Image _imageHeader = new(), _rays = Ui.Rays(620);
    readonly Row _rewards = Ui.Row();
    readonly Slider _durationSlider;
    readonly Button _buttonStart, _buttonCollect;
    readonly Button _buttonWaiting = Ui.WaitingButton();
    readonly AdButton _adsButton;
    /// <summary>
    /// An empty quest stands in until Initialize, so the methods need no null check.
    /// </summary>
    QuestProgress _questProgress = new();
    State _state;

    /// <param name="large">Whether it has the dialog to itself.</param>
    public QuestTemplateView(bool large = false)
    {
        _large = large;
        _durationSlider = Ui.Bar(Tone.Gold).Tall(62).With(Ui.Price(Ui.Icon("clock", 42), _duration));
        _buttonStart = Offer("quest/start", StartQuest);
        _buttonCollect = Offer("quest/collect", CollectQuest);
        _adsButton = new AdButton(AdTrigger.ad_quest_time, this, small: !large);

        Button Offer(string term, Action click) =>
            large ? Ui.Button(Tone.Green, term, click) : Ui.SmallButton(Tone.Green, term, click).Aligned(Align.Fill);
    }

    /// <summary>Whether its ad is under way.</summary>
    public bool Busy { get; private set; }

    /// <summary>
    /// Any fraction of a second in the constant is cut off.
    /// </summary>
    static int AdSeconds => (int)Helper_TitleData.GetTitleConstant(GlobalStrings.CONSTANT_QUEST_AD_REWARD);

    /// <summary>
    /// Can be called again with another quest, so everything that depends on the quest is set anew.
    /// </summary>
    public void Initialize(QuestProgress questProgress)
    {
        _questProgress = questProgress;
        SetState();
        _adsButton.SetReadyText("-" + Helper_General.SecondsToTime(AdSeconds));
        var (name, picture) = questProgress.Rarity switch
        {
            QuestProgress.Rare => (ScriptLocalization.quest.quest_rare, "pictures/quest_rare"),
            QuestProgress.Epic => (ScriptLocalization.quest.quest_epic, "pictures/quest_epic"),
            _ => (ScriptLocalization.quest.quest_common, "pictures/quest_common"),
        };
        (_name.Text, _name.Color) = (name, Helper_Quests.GetRarityColor(questProgress.Rarity));
        _imageHeader.Show(picture);
        CreateRewards();
    }

    /// <summary>The first reward is shown, the second only by its kind, and the rest stay a secret.</summary>
    public void CreateRewards()
    {
        var scale = _large ? 1 : 0.75f;
        // Without this, a second call would add the rewards to those already shown.
        _rewards.Clear();
        foreach (var (index, reward) in _questProgress.Rewards.Index())
        {
            _ = index switch
            {
                0 => Helper_Rewards.CreateRewardObject(reward, _rewards, scale),
                1 => Helper_Rewards.CreateRewardUnkownObject(reward, _rewards, scale),
                _ => Helper_Rewards.CreateRewardCompletelyUnkownObject(reward, _rewards, scale),
            };
        }
    }

    public void SetState()
    {
        // A quest of 600 seconds started at 1000 is running at 1599 and finished from 1600 on. One
        // that was not started is neither, and shows its full duration.
        if (Helper_Quests.IsQuestFinished(_questProgress))
        {
            _state = State.Collect;
            ShowTime(1, ScriptLocalization.quest.finished);
        }
        else if (Helper_Quests.IsQuestRunning(_questProgress))
        {
            _state = State.Running;
            ShowCountdown(Helper_Quests.GetQuestSecondsLeft(_questProgress));
        }
        else
        {
            _state = State.None;
            ShowTime(0, Helper_General.SecondsToTime(_questProgress.Duration));
        }
        UpdateValues();
    }

    public void SetDuration()
    {
        // While time is left only the bar and its text change. At zero SetState takes over and
        // turns the card to Collect, which also ends the countdown.
        if (Helper_Quests.GetQuestSecondsLeft(_questProgress) is > 0 and var seconds) ShowCountdown(seconds);
        else SetState();
    }

    public void UpdateValues()
    {
        // This is what ends the waiting that EnableWaitingButton began. One button remains: start,
        // ad or collect.
        _buttonWaiting.Active = false;
        _buttonStart.Active = _state == State.None;
        _adsButton.Active = _state == State.Running;
        _buttonCollect.Active = _rays.Active = _state == State.Collect;
        _durationSlider.Tone = _state == State.Collect ? Tone.Green : Tone.Gold;
        _hint.Term = _state == State.Collect ? "quest/returned" : "quest/under_way";
    }

    /// <summary>
    /// Leaves _state alone, so UpdateValues can bring back the right button if the request fails.
    /// The ad button needs no hiding, as it is only active while a quest runs and neither of the
    /// other two is.
    /// </summary>
    public void EnableWaitingButton() => (_buttonWaiting.Active, _buttonStart.Active, _buttonCollect.Active) = (true, false, false);

    public void StartQuest()
    {
        Log.Info("Click start quest");
        Helper_Quests.StartQuest(_questProgress);
    }

    public void CollectQuest()
    {
        Log.Info("Click collect quest");
        Helper_Quests.CollectQuest(_questProgress);
    }

    public void WatchAd(AdButton adButton)
    {
        // Keeps QuestsView from closing until the second callback clears it.
        Busy = true;
        // Copied now, because _questProgress may be another quest by the time the ad has been
        // watched.
        var number = _questProgress.Number;
        adButton.WatchAd(rewards => OnAdWatched(number, rewards), () => Busy = false);
    }

    /// <summary>Shortens the quest that the ad was watched for, if it still runs.</summary>
    /// <remarks>
    /// It is looked up again because the answer may come late, when the card shows another quest or a login has brought the
    /// list anew. Once that quest is collected or its time is up, there is nothing left to shorten.
    /// </remarks>
    public void OnAdWatched(int questNumber, List<CustomReward>? rewards)
    {
        if (AdResult.Accept(rewards) && AdResult.HasToken(rewards))
        {
            if (Helper_Quests.GetQuestProgress(questNumber) is { } quest && Helper_Quests.IsQuestRunning(quest))
            {
                // The start moves only when the backend has answered. The quest-updated event
                // raised then makes QuestsView redraw the running card.
                Helper_Quests.ReduceQuestTime(AdSeconds, quest);
                SavegameController.Instance.Save(true);
            }
            else
            {
                Log.Info($"Quest {questNumber} no longer runs. Nothing to shorten...");
            }
        }
        // Redraws from the current data whether or not the ad was accepted.
        if (GameController.IsPlaying) SetState();
    }

    protected override Widget Build()
    {
        // All four share one place, and UpdateValues and EnableWaitingButton decide which is seen.
        var action = Ui.Stack(_buttonStart, _buttonCollect, _buttonWaiting, _adsButton);
        return _large ? BuildPage(action) : BuildRow(action);
    }

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnQuestStarted, OnRequest);
        Listen(Helper_MenuEvents.OnQuestCollected, OnRequest);
    }

    protected override void OnUpdate()
    {
        // The other states do not change with time, so those cards are left alone.
        if (_state == State.Running) SetDuration();
    }

    Column BuildPage(Widget action) =>
        Ui.Column(
            Ui.Showcase(Ui.Stack(_rays.Set(rays => rays.Alpha = 0.35f), _imageHeader).Set(stage => stage.Clips = true)).Tall(440),
            _name.InSize(64),
            _hint,
            Ui.Well(Ui.Column(Ui.Heading("quest/rewards"), _rewards)),
            _durationSlider.Spaced((40, 4)),
            action);

    Panel BuildRow(Widget action) =>
        Ui.Card(Ui.Row(
            Ui.Showcase(_imageHeader).Wide(268).Aligned(Align.Fill, Align.Fill),
            Ui.Column(
                _name.Left(),
                _rewards.Set(row => row.Justify = Align.Start),
                Ui.Row(_durationSlider.Growing(), action.Sized(250, 100))).Set(lines => lines.Gap = 10).Growing())
            .Set(row => row.Gap = 22)).Padded(16);

    void OnRequest(int questNumber, bool eventFinished)
    {
        // The events reach every listening card, so each one picks out its own quest by number.
        if (questNumber != _questProgress.Number) return;
        // True means success and a new state to read; false means that the request is just being
        // sent.
        if (eventFinished) SetState();
        else EnableWaitingButton();
    }

    /// <summary>
    /// With 150 of 600 seconds left the bar stands at 1 - 150 / 600 = 0.75. The text drops
    /// fractions of a second.
    /// </summary>
    void ShowCountdown(float seconds) => ShowTime(1 - seconds / _questProgress.Duration, Helper_General.SecondsToTime((int)seconds));

    void ShowTime(float progress, string text) => (_durationSlider.Value, _duration.Text) = (progress, text);
}
