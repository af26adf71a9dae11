namespace Quorvale.BackendClient;

public sealed class UserDataRecord
{
    public string Value { get; set; } = "";
}

public sealed class UpdateUserDataRequest
{
    public Dictionary<string, string> Data { get; set; } = [];
    public List<string>? KeysToRemove { get; set; }

    /// <summary>"Private" or "Public". No request shows one player's data to another either way.</summary>
    public string? Permission { get; set; }
}

public sealed class WritePlayerEventRequest
{
    public string EventName { get; set; } = "";
    public Dictionary<string, object>? Body { get; set; }
}

/// <summary>The answer to a request that has nothing to report but its success.</summary>
public sealed class EmptyResult;
