/*
 * Makes the player wait 30 seconds, then offers a button that reports a finished ad. Open starts
 * the routine that runs the ring and then swaps it for the button. Close is the collecting itself:
 * it raises the event that a real ad raises on success, so listeners need not tell the two apart.
 */
namespace Quorvale.Game.Shop;

/// <summary>Takes an ad's place when the network has none: the player waits as long, and gets the same reward.</summary>
public sealed class FakeAdView : PopupBase
{
    const float Duration = 30;

    readonly CountdownRing _countdownContainer = new(200);
    readonly Button _closeContainer;

    public FakeAdView() => _closeContainer = Ui.Button(Tone.Green, "ads/fake_collect", Close);

    protected override bool ClosesOnCloseDialog => false;

    public new void Open()
    {
        base.Open();
        RoutineHandler.StartStaticRoutine(FakeRoutine());
    }

    public new void Close()
    {
        Log.Info("Close FakeAdView");
        Helper_MenuEvents.RaiseAdFinishedEvent(true);
        // The true marks the substitute; RewardedAdScript passes false for a network ad.
        Helper_Analytics.SendAdFinished(AdController.Instance.AdTrigger, true);
        Helper_Statistics.IncreaseVideosWatched(1);
        Helper_Statistics.IncreaseVideosWatchedFake(1);
        base.Close();
    }

    protected override Widget Build() =>
        Ui.Poster("pictures/thessan", Ui.Title("ads/fake_title"), Ui.Paragraph("ads/fake_text"),
            Ui.Stack(_countdownContainer, _closeContainer), Ui.Lettering("ads/fake_note"));

    IEnumerable<WaitFor> FakeRoutine()
    {
        (_countdownContainer.Active, _closeContainer.Active) = (true, false);
        // Adds up frame times, so the wait ends on the first frame that reaches 30: at 0.05
        // seconds a frame, after about 600 frames.
        for (var time = 0f; time < Duration; time += Time.Delta)
        {
            _countdownContainer.Show(time, Duration);
            yield return WaitFor.NextFrame;
        }
        (_countdownContainer.Active, _closeContainer.Active) = (false, true);
    }
}
