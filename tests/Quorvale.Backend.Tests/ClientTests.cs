/*
 * Checks how BackendApi carries requests to a transport and brings answers back to the game.
 * WaitUntilIdle lets the requests sent so far finish but runs no callback; callbacks run inside
 * DeliverAnswers, which stands for a frame of the game. Most tests therefore send, wait and then
 * deliver. Some run over the test backend, others over a lambda wrapped in Transport, which can
 * block, fail or answer rubbish.
 */
namespace Quorvale.Backend.Tests;

public sealed class ClientTests : IDisposable
{
    sealed class Transport(Func<string, string> send) : IBackendTransport
    {
        public string Send(string requestJson) => send(requestJson);
    }

    readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void AnswersComeInOrderAndOnlyOnALaterFrame()
    {
        var api = _backend.Play().Api;
        var heard = new List<string>();
        api.GetTime(new(), _ =>
        {
            heard.Add("first");
            api.GetTime(new(), _ => heard.Add("sent by the first"), null);
            // The new answer is ready before this callback returns, so it would be heard in the
            // same frame if delivery took whatever had arrived meanwhile.
            api.WaitUntilIdle();
        }, null);
        // This one is heard through its error callback: failures keep their place in the order
        // too.
        api.GetCatalogItems(new(), null, _ => heard.Add("second"));

        api.WaitUntilIdle();
        Assert.Empty(heard);
        api.DeliverAnswers();
        Assert.Equal(["first", "second"], heard);
        api.DeliverAnswers();
        Assert.Equal(["first", "second", "sent by the first"], heard);
    }

    [Fact]
    public void ASlowBackendBlocksNoFrameAndSeesTheRequestAsItWasSent()
    {
        using var release = new ManualResetEventSlim();
        var seen = new List<string>();
        using var api = new BackendApi(new Transport(json =>
        {
            // Holds the requests back until the test has changed its data and delivered a frame.
            release.Wait();
            seen.Add(json);
            return """{"Result":{}}""";
        }));
        var request = new UpdateUserDataRequest { Data = { ["Gold"] = "old" } };

        api.UpdateUserData(request, null, null);
        api.UpdateUserData(request, null, null);
        // Both requests must still carry "old", so their content has to be fixed at the call and
        // not when the transport gets to them.
        request.Data["Gold"] = "new";
        api.DeliverAnswers();
        Assert.True(api.HasPendingRequests);

        release.Set();
        // Both requests are expected in the list right after this, so disposing has to see queued
        // requests through. The using above disposes a second time, which must do no harm.
        api.Dispose();
        Assert.Equal([true, true], seen.Select(json => json.Contains("old")));
    }

    /// <summary>
    /// Each row holds the fault, whether the gem is spent, and what the callbacks hear. A dropped
    /// answer still costs the gem; a dropped request does not.
    /// </summary>
    public static TheoryData<CallFault, bool, string> Faults => new()
    {
        { CallFault.Fail(), false, "ServiceUnavailable on frame 0" },
        { CallFault.Delay(3), true, "success on frame 3" },
        { CallFault.DropRequest, false, "nothing" },
        { CallFault.DropAnswer, true, "nothing" },
    };

    [Theory, MemberData(nameof(Faults))]
    public void AFaultDecidesWhatTheBackendDoesAndWhatTheGameHears(CallFault fault, bool charged, string expected)
    {
        var player = _backend.Play();
        var (gems, heard, frame) = (player.Admin.Gems, "nothing", 0);
        player.Api.Interference = call => call.Is("PayGems") ? fault : null;

        // The callbacks read the frame when they run, not when they are made, so the text tells
        // which delivery brought the answer.
        player.Api.ExecuteCloudScript(
            Session.Call("PayGems", new { Gems = 1 }),
            _ => heard = $"success on frame {frame}",
            e => heard = $"{e.Error} on frame {frame}");
        player.Api.WaitUntilIdle();
        for (; frame < 10; frame++) player.Api.DeliverAnswers();

        Assert.Equal((expected, charged ? gems - 1 : gems), (heard, player.Admin.Gems));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    [InlineData("{}")]
    public void ABrokenTransportIsAnOutage(string? answer)
    {
        // A null answer stands for a transport that throws.
        using var api = new BackendApi(new Transport(_ => answer ?? throw new IOException()));
        PlayFabError? error = null;
        api.GetTime(new(), null, e => error = e);
        api.WaitUntilIdle();
        api.DeliverAnswers();
        Assert.Equal((ServiceUnavailable, 503), (error?.Error, error?.HttpCode));
    }

    [Fact]
    public void ACallbackThatThrowsCostsNoOtherAnswer()
    {
        var api = _backend.Play().Api;
        var heard = 0;
        api.GetTime(new(), _ => throw new InvalidOperationException(), null);
        api.GetTime(new(), _ => heard++, null);
        api.WaitUntilIdle();

        // The exception reaches whoever delivers. The other answer must still be heard exactly
        // once by the end of the next delivery.
        Assert.Throws<InvalidOperationException>(api.DeliverAnswers);
        api.DeliverAnswers();
        Assert.Equal(1, heard);
    }
}
