namespace Quorvale.BackendClient;

public abstract class LinkRequest
{
    /// <summary>Takes the identity over from the account that holds it.</summary>
    public bool ForceLink { get; set; }
}

public sealed class LinkAndroidDeviceIDRequest : LinkRequest
{
    public string AndroidDeviceId { get; set; } = "";
}

public sealed class LinkIOSDeviceIDRequest : LinkRequest
{
    public string DeviceId { get; set; } = "";
}

public sealed class LinkCustomIDRequest : LinkRequest
{
    public string CustomId { get; set; } = "";
}

public sealed class LinkGoogleAccountRequest : LinkRequest
{
    public string ServerAuthCode { get; set; } = "";
}

public sealed class LinkFacebookAccountRequest : LinkRequest
{
    public string AccessToken { get; set; } = "";
}

public sealed class UnlinkGoogleAccountRequest;

public sealed class UnlinkFacebookAccountRequest;
