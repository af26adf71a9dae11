namespace Quorvale.BackendService;

/// <summary>Ends a request with an error and undoes all it did. The message is shown to the player.</summary>
public sealed class RefusalException(BackendErrorCode code, string message) : Exception(message)
{
    public BackendErrorCode Code { get; } = code;

    internal static RefusalException Unknown(string what) => new(UnknownId, $"There is no such {what}.");

    internal static RefusalException BadAmount() => new(InvalidAmount, "The amount is out of range.");

    internal static RefusalException Malformed() => new(MalformedRequest, "The request could not be read.");
}
