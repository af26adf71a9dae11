using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorvale.Game.Accounts;

/// <summary>What a server script returned, as the backend client read it: it is read again only into a record.</summary>
public readonly record struct ScriptAnswer(JToken? Result)
{
    public bool IsPresent => Result is not (null or { Type: JTokenType.Null });

    /// <summary>The answer as JSON text, for the log.</summary>
    public string? Text => Result?.ToString(Formatting.None);

    /// <summary>The answer as a record or plain value. Logs why when there is none.</summary>
    public T? Read<T>()
    {
        var value = TryRead<T>();
        if (!IsPresent) Log.Error("FunctionResult is null...");
        else if (value is null) Log.Error($"{typeof(T).Name} is null...");
        return value;
    }

    /// <summary>The answer as a record or plain value, or nothing; a bad member is still logged.</summary>
    public T? TryRead<T>() => Json.Read<T>(Result);
}
