using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

namespace Quorvale.BackendClient;

/// <summary>
/// The game's client of the backend. Every member belongs to the frame's thread. Requests run in order on a worker
/// thread, and their callbacks run only inside <see cref="DeliverAnswers"/>.
/// </summary>
public sealed partial class BackendApi(IBackendTransport transport) : IDisposable
{
    sealed class Pending(Task<Action> callback, int delayFrames)
    {
        public readonly Task<Action> Callback = callback;
        public int DelayFrames = delayFrames;
        public bool Due;
    }

    readonly RequestWorker _worker = new();
    readonly List<Pending> _pending = [];
    bool _disposed;
    int _forgotten;

    public string TitleId { get; set; } = BackendTitles.Live;
    public string? SessionTicket { get; set; }

    /// <summary>Asked before each request is sent; answer null to let it pass untouched.</summary>
    public Func<BackendCall, CallFault?>? Interference { get; set; }

    /// <summary>Whether any request has yet to be answered.</summary>
    public bool HasPendingRequests => _pending.Count > 0;

    public bool IsClientLoggedIn() => !string.IsNullOrEmpty(SessionTicket);

    public void ForgetAllCredentials() => (SessionTicket, _forgotten) = (null, _forgotten + 1);

    /// <summary>
    /// Runs the callbacks of answered requests. Call once a frame; if one throws, the rest wait for the next call.
    /// </summary>
    public void DeliverAnswers()
    {
        // Settled first, so that a request sent by a callback is never answered within the same frame.
        var allAnswered = true;
        foreach (var call in _pending)
        {
            allAnswered &= call.Callback.IsCompleted;
            call.Due = allAnswered && call.DelayFrames-- <= 0;
        }

        while (_pending.Find(static call => call.Due) is { } due)
        {
            _pending.Remove(due);
            due.Callback.Result();
        }
    }

    /// <summary>Blocks until every request sent so far has its answer ready, which makes a headless run repeatable.</summary>
    public void WaitUntilIdle()
    {
        if (_pending.Count > 0 && !_disposed) _pending[^1].Callback.Wait();
    }

    public void Dispose()
    {
        _disposed = true;
        _worker.Dispose();
    }

    void Send<TResult>(object request, Action<TResult>? success, Action<PlayFabError>? failure, [CallerMemberName] string call = "")
    {
        var fault = Interference?.Invoke(new(call, (request as ExecuteCloudScriptRequest)?.FunctionName, request)) ?? new();
        if (fault.LosesRequest) return;

        // Written out now: the caller is free to change its objects as soon as this returns.
        var envelope = new RequestEnvelope(call, TitleId, SessionTicket, (JObject)WireJson.ToToken(request));
        _pending.Add(new(_worker.Queue(Exchange), fault.DelayFrames));

        Action Exchange()
        {
            var (result, error) = fault.Error is { } code
                ? (default, PlayFabError.For(code, "The request could not be completed.", call))
                : fault.Result is { } json ? (WireJson.Read<TResult>(json), null) : Ask<TResult>(envelope);
            if (fault.LosesAnswer) return static () => { };
            return error is null ? () => success?.Invoke(result!) : () => failure?.Invoke(error);
        }
    }

    (TResult?, PlayFabError?) Ask<TResult>(RequestEnvelope envelope)
    {
        try
        {
            var answer = WireJson.Read<AnswerEnvelope>(transport.Send(WireJson.Write(envelope)));
            return answer.Error is null ? (WireJson.FromToken<TResult>(answer.Result!), null) : (default, answer.Error);
        }
        catch (Exception exception)
        {
            var details = $"{envelope.Call} [{exception.GetType().Name}]";
            return (default, PlayFabError.For(BackendErrorCode.ServiceUnavailable, "The game service is unavailable.", details));
        }
    }

    void LogIn(
        LoginRequest request, Action<LoginResult>? success, Action<PlayFabError>? failure, [CallerMemberName] string call = "")
    {
        var forgotten = _forgotten;
        Send<LoginResult>(request, KeepSession, failure, call);

        void KeepSession(LoginResult result)
        {
            // A login that was sent before the credentials were forgotten must not bring its session back.
            if (forgotten == _forgotten) SessionTicket = result.SessionTicket;
            success?.Invoke(result);
        }
    }
}
