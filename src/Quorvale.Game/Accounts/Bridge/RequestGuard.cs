namespace Quorvale.Game.Accounts;

/// <summary>Lets one request that changes the player's goods be under way at a time, and copes with an answer that never comes.</summary>
/// <remarks>
/// Without its answer nobody knows whether the request was carried out, so sending it again could pay twice. Only a new
/// login, which reads what the backend holds, frees the guard, and an answer that turns up after that is dropped.
/// </remarks>
public sealed class RequestGuard
{
    // Just past the loading prompt's own time-out, so that the player gets one prompt and not two.
    const float Patience = 11.5f;

    sealed record Request(string? Session);

    Request? _request;

    public bool IsBusy => _request is not null && _request.Session == Helper_Bridge.Api.SessionTicket;

    /// <summary>Marks a request as sent. The result frees the guard again, and says whether the answer still counts.</summary>
    public Func<bool> Begin()
    {
        var request = _request = new(Helper_Bridge.Api.SessionTicket);
        RoutineHandler.StartStaticRoutine(Watch(IsAwaited));
        return () =>
        {
            if (!IsAwaited()) return false;
            _request = null;
            return true;
        };

        bool IsAwaited() => IsBusy && ReferenceEquals(_request, request);
    }

    static IEnumerable<WaitFor> Watch(Func<bool> isAwaited)
    {
        yield return WaitFor.Seconds(Patience);
        if (!isAwaited()) yield break;

        Log.Error("A request got no answer...");
        var error = SystemDialogsController.Instance.Error;
        if (!error.Active) SystemDialogsController.Instance.RequestError(Terms.Format("prompt/no_answer"));
        while (error.Active || MineLoadingController.Instance.IsBusy || Helper_Time.IsAwayForAdOrPurchase)
            yield return WaitFor.NextFrame;
        if (!isAwaited()) yield break;

        SavegameController.Instance.Save(false);
        GameController.Instance.Login();
    }
}
