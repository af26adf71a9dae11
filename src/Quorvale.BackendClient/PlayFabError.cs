namespace Quorvale.BackendClient;

/// <summary>Why a request was refused or could not be delivered.</summary>
public sealed class PlayFabError
{
    public int HttpCode { get; set; }
    public BackendErrorCode Error { get; set; }
    public string ErrorMessage { get; set; } = "";

    /// <summary>The request that failed. Never holds any of its values, so it is safe to log.</summary>
    public string ErrorDetails { get; set; } = "";

    public static PlayFabError For(BackendErrorCode code, string message, string call) => new()
    {
        HttpCode = code switch
        {
            BackendErrorCode.ServiceUnavailable => 503,
            BackendErrorCode.NotAuthenticated or BackendErrorCode.InvalidSessionTicket => 401,
            _ => 400,
        },
        Error = code,
        ErrorMessage = message,
        ErrorDetails = call,
    };

    public string GenerateErrorReport() => $"{ErrorDetails}: {ErrorMessage} ({Error})";
}
