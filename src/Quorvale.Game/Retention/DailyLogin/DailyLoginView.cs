/*
 * Shows the calendar and, below it, either the collect button or a countdown. UpdateContent works
 * out both from Helper_DailyLogin, when the popup opens and whenever OnDailyLoginUpdated is
 * raised. Click changes nothing on screen by itself beyond the loading prompt: it starts the
 * request, and the answer comes back through that event, after success and failure alike.
 */
namespace Quorvale.Game.Retention;

/// <summary>The calendar of daily rewards, with the button that collects the next one or the time until then.</summary>
public sealed class DailyLoginView : PopupBase
{
    readonly RowPool<DailyLoginTemplate> _entries = new(Ui.Grid(4).Set(grid => grid.Gap = 12), () => new());
    readonly Label _intro = Ui.Paragraph(), _waitButtonText = Ui.Amount(48);
    readonly Widget _collectButton, _waitButton;
    readonly ScrollView _scroll;

    public DailyLoginView()
    {
        _scroll = Ui.Scroll(_entries.Container);
        _collectButton = Ui.Button(Tone.Green, "daily/collect", Click).With(new Shine().Spaced(new Edges(-32, -8, -32, -16)));
        _waitButton = Ui.OutOfUse(Ui.Price(Ui.Icon("clock", 60), _waitButtonText)).Padded(new Edges(Bottom: 8)).Sized(420, 116).Named("wait");
    }

    /// <summary>
    /// The order matters: the tiles must be filled before IsNext can be asked, and laid out before
    /// the scroll view can centre on one.
    /// </summary>
    public new void Open()
    {
        UpdateContent();
        base.Open();
        Scene?.UpdateLayout();
        if (_entries.Shown.FirstOrDefault(tile => tile.IsNext) is { } next) _scroll.ScrollToCenter(next);
    }

    public void Initialize() => UpdateContent();

    public void Click()
    {
        Log.Info("Click daily login collect");
        SystemDialogsController.Instance.RequestLoadingPrompt(PlayFabAPIMethods.ExecuteCloudScript);
        Helper_DailyLogin.Collect();
    }

    public void UpdateContent()
    {
        SetTimer();
        UpdateList();
    }

    /// <summary>
    /// The seconds are never negative, so exactly one of the two buttons is active.
    /// </summary>
    public void SetTimer()
    {
        var seconds = Helper_DailyLogin.GetCollectSecondsLeft();
        (_collectButton.Active, _waitButton.Active) = (seconds == 0, seconds > 0);
        _waitButtonText.Text = Helper_General.SecondsToTime(seconds);
    }

    public void UpdateList()
    {
        // Show runs Initialize on the tiles, which sets the IsNext that the next line reads. No
        // next tile means that the calendar has been collected to its end.
        _entries.Show(Helper_TitleData.DailyLogin, (tile, day) => tile.Initialize(day));
        _intro.Term = _entries.Shown.Any(tile => tile.IsNext) ? "daily/intro" : "daily/complete";
    }

    protected override Widget Build() => Ui.Popup("daily/title", Close, _intro, _scroll, Ui.Stack(_collectButton, _waitButton));

    protected override void OnEnable() => Listen(Helper_MenuEvents.OnDailyLoginUpdated, UpdateContent);

    protected override void OnUpdate()
    {
        // Ticks only during the wait. When the seconds reach 0, SetTimer swaps the buttons and so
        // ends its own polling.
        if (_waitButton.Active) SetTimer();
    }
}
