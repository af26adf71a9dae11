/*
 * Drives the shared dialogs through overlapping events: double clicks, reopening while closing, a
 * close event for all, and API calls that fail or time out. Each test starts a game, makes
 * requests through the dialog controllers, records callbacks in a counter or list, and lets Settle
 * or Run finish the closing before it looks at what is shown.
 */
namespace Quorvale.Game.Tests.Core;

public sealed class PromptTests
{
    static SystemDialogsController Prompts => SystemDialogsController.Instance;

    [Fact]
    public void ADoubleClickOnAClosingPopupAnswersOnce()
    {
        using var game = TestGame.Start();
        var answers = 0;
        MenuDialogsController.Instance.RequestConfirmationHc("Sure?", 5, _ => answers++);
        // The position is taken before the first tap, so both taps hit the same point with no
        // settling between them, while the popup is still closing.
        var use = game.Settle().Button("prompt/use").ScreenBounds.Center;

        game.Host.Tap(use);
        game.Host.Tap(use);

        Assert.Equal(1, answers);
        Assert.False(game.Settle().Shows<ConfirmationUseHcView>());
    }

    [Fact]
    public void APopupOpenedAgainWhileClosingStaysAndTheCloseCallbackStillRuns()
    {
        using var game = TestGame.Start();
        List<string> calls = [];
        // The answer to the first question opens the second while the first is closing. The end of
        // that closing must not hide the new question.
        Prompts.RequestConfirmation("First", "", "", _ => Prompts.RequestConfirmation("Second", "", "", yes => calls.Add("second " + yes)));

        game.Settle().Tap("prompt/yes");
        Assert.True(game.ShowsText("Second"));
        // Escape answers with false and starts closing; the explicit Close then comes during that
        // closing, and its callback must still run, after the answer.
        game.Press(Key.Escape);
        Prompts.Get<ConfirmationPromptController>().Close(() => calls.Add("closed"));
        game.Settle();

        Assert.Equal(["second False", "closed"], calls);
    }

    [Fact]
    public void TheCloseDialogEventAnswersAnInfoDropsAQuestionAndLeavesAnError()
    {
        using var game = TestGame.Start();
        List<string> calls = [];
        Prompts.RequestInfo("Info", "", () => calls.Add("info"));
        // Neither callback of the question may run: the event drops it without an answer.
        Prompts.RequestConfirmation("Question", "", "", _ => calls.Add("answer"), () => calls.Add("on close"));
        Prompts.RequestError("Error", "", () => calls.Add("error"));

        Helper_MenuEvents.RaiseCloseDialogEvent();
        game.Settle();

        Assert.Equal(["info"], calls);
        Assert.Equal((false, true), (game.Shows<PopupBase>(), game.Shows<ErrorPromptController>()));
    }

    [Fact]
    public void TheFirstResultHidesTheLoadingPromptAndTheOtherRequestStillTimesOut()
    {
        using var game = TestGame.Start();
        Prompts.RequestLoadingPrompt(PlayFabAPIMethods.MakePurchase);
        Prompts.RequestLoadingPrompt(PlayFabAPIMethods.RewardAdActivity);
        Assert.True(game.Shows<LoadingPromptController>());

        // The none style keeps this failure from showing an error. It hides the loading prompt
        // although RewardAdActivity is still open.
        Helper_Bridge.RaiseCallbackError("No", PlayFabAPIMethods.MakePurchase, MessageDisplayStyle.none);
        game.Run(9.9f);
        Assert.False(game.Shows<LoadingPromptController>() || game.Shows<ErrorPromptController>());

        // Now 11.1 seconds have passed since the requests, over the limit of 10, so the open one
        // fails.
        game.Run(1.2f);
        Assert.Equal("OutgoingApiTimeoutCallback: RewardAdActivity API timed out. ", Prompts.Error.Message.Text);
        Assert.True(game.Log.Contains("API Call: RewardAdActivity Timed out after 10 seconds."));
        // Another 12 seconds bring no second error: the timeout reports once, and the answered
        // MakePurchase never does.
        Assert.False(game.Tap("prompt/ok").Run(12).Shows<ErrorPromptController>());
    }

    [Fact]
    public void AScriptErrorIsMarkedAsOne()
    {
        using var game = TestGame.Start();

        Helper_Bridge.RaiseCallbackError("Boom", PlayFabAPIMethods.ExecuteCloudScript, MessageDisplayStyle.error);

        Assert.Equal(("Cloudscript: Boom", "ExecuteCloudScript - Boom"), (Prompts.Error.Message.Text, Prompts.Error.ErrorMessage.Text));
    }
}
