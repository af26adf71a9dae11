namespace Quorvale.Game.Accounts;

/// <summary>Calls the backend's server scripts. A script that reports an error counts as a failed request.</summary>
public static class CloudScript
{
    /// <summary>Calls a script and logs the request, the answer and any error, under <paramref name="logAs"/> if given.</summary>
    public static void Call(
        string name, object? arguments, Action<ScriptAnswer> onAnswer, Action<PlayFabError> onError, string? logAs = null)
    {
        Log.Info($"<color=green>{logAs ?? name} cloudscript...</color>");
        Send(name, arguments, Answered, Failed);

        void Answered(ScriptAnswer answer)
        {
            Log.Info($"<color=green>{logAs ?? name} cloudscript success!</color>");
            if (answer.IsPresent) Log.Info($"FunctionResult: {answer.Text}");
            onAnswer(answer);
        }

        void Failed(PlayFabError error)
        {
            Log.Error(error.ErrorMessage);
            onError(error);
        }
    }

    /// <summary>Calls a script and leaves the logging to the caller.</summary>
    public static void Send(string name, object? arguments, Action<ScriptAnswer> onAnswer, Action<PlayFabError> onError)
    {
        var request = new ExecuteCloudScriptRequest
        {
            FunctionName = name,
            FunctionParameter = Json.Tree(arguments),
            GeneratePlayStreamEvent = true,
        };
        Helper_Bridge.Api.ExecuteCloudScript(request, Answered, onError);

        void Answered(ExecuteCloudScriptResult result)
        {
            if (ErrorOf(result) is { } error) onError(error);
            else onAnswer(new ScriptAnswer(result.FunctionResult));
        }
    }

    public static void ReportSuccess(string name) =>
        Helper_Bridge.RaiseCallbackSuccess($"{name} cloudscript result", PlayFabAPIMethods.ExecuteCloudScript, MessageDisplayStyle.success);

    public static void ReportError(string name, MessageDisplayStyle style = MessageDisplayStyle.none) =>
        Helper_Bridge.RaiseCallbackError($"{name} cloudscript error", PlayFabAPIMethods.ExecuteCloudScript, style);

    internal static PlayFabError? ErrorOf(ExecuteCloudScriptResult result) => result.Error is { } error
        ? PlayFabError.For(BackendErrorCode.None, $"{result.FunctionName}: ERROR: [{error.Error}] -- {error.Message}", result.FunctionName)
        : null;
}
