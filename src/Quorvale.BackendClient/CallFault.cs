namespace Quorvale.BackendClient;

/// <summary>A request about to be sent. <paramref name="Script"/> is the function name of a script call.</summary>
public readonly record struct BackendCall(string Name, string? Script, object Request)
{
    /// <summary>Whether this is the request, or the script, of that name.</summary>
    public bool Is(string name) => Name == name || Script == name;
}

/// <summary>What goes wrong with one call; see <see cref="BackendApi.Interference"/>.</summary>
public sealed record CallFault(
    BackendErrorCode? Error = null, int DelayFrames = 0, bool LosesRequest = false, bool LosesAnswer = false, string? Result = null)
{
    /// <summary>The backend never sees the request and no callback runs.</summary>
    public static readonly CallFault DropRequest = new(LosesRequest: true);

    /// <summary>The backend carries the request out, but no callback runs.</summary>
    public static readonly CallFault DropAnswer = new(LosesAnswer: true);

    /// <summary>The backend never sees the request and the error callback runs.</summary>
    public static CallFault Fail(BackendErrorCode code = BackendErrorCode.ServiceUnavailable) => new(code);

    /// <summary>The backend never sees the request, and the success callback gets this JSON as its result.</summary>
    public static CallFault Answer(string json) => new(Result: json);

    /// <summary>The backend carries the request out, and its answer is held back for that many more frames.</summary>
    public static CallFault Delay(int frames) => new(DelayFrames: frames);
}
