namespace Quorvale.BackendClient;

/// <summary>An identity is present when linked. A device id is filled in only in the result of a login made with it.</summary>
public sealed class UserAccountInfo
{
    public string PlayFabId { get; set; } = "";
    public UserTitleInfo TitleInfo { get; set; } = new();
    public UserAndroidDeviceInfo? AndroidDeviceInfo { get; set; }
    public UserIosDeviceInfo? IosDeviceInfo { get; set; }
    public UserCustomIdInfo? CustomIdInfo { get; set; }
    public UserGoogleInfo? GoogleInfo { get; set; }
    public UserFacebookInfo? FacebookInfo { get; set; }
}

public sealed class UserTitleInfo
{
    public string? DisplayName { get; set; }
}

public sealed class UserAndroidDeviceInfo
{
    public string AndroidDeviceId { get; set; } = "";
}

public sealed class UserIosDeviceInfo
{
    public string IosDeviceId { get; set; } = "";
}

public sealed class UserCustomIdInfo
{
    public string CustomId { get; set; } = "";
}

public sealed class UserGoogleInfo
{
    public string GoogleId { get; set; } = "";
}

public sealed class UserFacebookInfo
{
    public string FacebookId { get; set; } = "";
}

public sealed class PlayerProfileModel
{
    public string PlayerId { get; set; } = "";
    public string? DisplayName { get; set; }

    /// <summary>What the player has spent, in US cents. Only the player's own profile has it.</summary>
    public uint? TotalValueToDateInUSD { get; set; }
}

public sealed class UpdateUserTitleDisplayNameRequest
{
    public string DisplayName { get; set; } = "";
}

public sealed class UpdateUserTitleDisplayNameResult
{
    /// <summary>The name with its six-character tag, such as "Ada#48213".</summary>
    public string DisplayName { get; set; } = "";
}

public sealed class AndroidDevicePushNotificationRegistrationRequest
{
    public string DeviceToken { get; set; } = "";
    public bool SendPushNotificationConfirmation { get; set; }
    public string? ConfirmationMessage { get; set; }
}
