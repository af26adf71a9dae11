namespace Quorvale.Game.Accounts;

/// <summary>What a server script returned, as JSON text.</summary>
public readonly record struct ScriptAnswer(string? Text)
{
    public bool IsPresent => Helper_General.CheckJson(Text);

    /// <summary>The answer as a record or plain value. Logs why when there is none.</summary>
    public T? Read<T>()
    {
        var value = Json.Read<T>(Text);
        if (!IsPresent) Log.Error("FunctionResult is null...");
        else if (value is null) Log.Error($"{typeof(T).Name} is null...");
        return value;
    }
}
