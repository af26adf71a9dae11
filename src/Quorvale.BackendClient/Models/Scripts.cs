using Newtonsoft.Json.Linq;

namespace Quorvale.BackendClient;

public sealed class ExecuteCloudScriptRequest
{
    public string FunctionName { get; set; } = "";
    public object? FunctionParameter { get; set; }
    public bool GeneratePlayStreamEvent { get; set; }
}

public sealed class ExecuteCloudScriptResult
{
    public string FunctionName { get; set; } = "";
    public ScriptExecutionError? Error { get; set; }

    /// <summary>Absent when the script had nothing to give, such as a reward that was already claimed.</summary>
    public JToken? FunctionResult { get; set; }
}

public sealed class ScriptExecutionError
{
    public string Error { get; set; } = "";
    public string Message { get; set; } = "";
}
