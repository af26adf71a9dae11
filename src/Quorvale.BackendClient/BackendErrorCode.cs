namespace Quorvale.BackendClient;

/// <summary>Players see these numbers in error prompts and quote them to support, so they never change.</summary>
public enum BackendErrorCode
{
    None = 0,
    AccountNotFound = 1001,
    LinkedAccountAlreadyClaimed = 1012,
    AccountNotLinked = 1014,
    NotAuthenticated = 1074,
    InvalidSessionTicket = 1100,
    LinkedDeviceAlreadyClaimed = 1118,
    DeviceAlreadyLinked = 1119,
    ServiceUnavailable = 1123,

    MalformedRequest = 9000,
    UnknownTitle = 9001,
    UnknownId = 9002,
    InvalidAmount = 9003,
    InvalidName = 9004,
    ReadOnlyKey = 9005,
    ForgedToken = 9010,
    IdentityAlreadyLinked = 9011,
    OnlyIdentity = 9012,
    PriceMismatch = 9020,
    BalanceTooLow = 9021,
    NotEnoughUses = 9022,
    AlreadyOwned = 9023,
    ForgedReceipt = 9030,
    ReceiptAlreadyPaid = 9031,
    NoAdViewsLeft = 9040,
    NotEarned = 9050,
}
