namespace Quorvale.BackendClient;

public abstract class LoginRequest
{
    public bool CreateAccount { get; set; }
    public GetPlayerCombinedInfoRequestParams? InfoRequestParameters { get; set; }

    /// <summary>Overrides the client's title id when set.</summary>
    public string? TitleId { get; set; }
}

public sealed class LoginWithAndroidDeviceIDRequest : LoginRequest
{
    public string AndroidDeviceId { get; set; } = "";
}

public sealed class LoginWithIOSDeviceIDRequest : LoginRequest
{
    public string DeviceId { get; set; } = "";
}

public sealed class LoginWithCustomIDRequest : LoginRequest
{
    public string CustomId { get; set; } = "";
}

public sealed class LoginWithGoogleAccountRequest : LoginRequest
{
    public string ServerAuthCode { get; set; } = "";
}

public sealed class LoginWithFacebookRequest : LoginRequest
{
    public string AccessToken { get; set; } = "";
}

public sealed class LoginResult
{
    public string PlayFabId { get; set; } = "";
    public string SessionTicket { get; set; } = "";
    public bool NewlyCreated { get; set; }
    public GetPlayerCombinedInfoResultPayload? InfoResultPayload { get; set; }
}
