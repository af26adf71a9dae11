namespace Quorvale.Game.Accounts;

/// <summary>A server script of which only one call may be under way.</summary>
public sealed class ExclusiveScript(string name, string? logAs = null)
{
    object? _call;

    public bool IsBusy => _call is not null;

    /// <summary>The guard is already released when either callback runs.</summary>
    public void Call(object? argument, Action<ScriptAnswer> answered, Action failed)
    {
        var call = _call = new();
        CloudScript.Call(name, argument, answer => Finish(call, () => answered(answer)), _ => Finish(call, failed), logAs: logAs);
    }

    /// <summary>
    /// For a new login. A call whose answer got lost must not block the script for good, and an answer that still
    /// turns up must not be applied on top of the state that the login has just read.
    /// </summary>
    public void Abandon() => _call = null;

    public void ReportSuccess() => CloudScript.ReportSuccess(name);

    public void ReportError(MessageDisplayStyle style) => CloudScript.ReportError(name, style);

    void Finish(object call, Action callback)
    {
        if (_call != call) return;
        _call = null;
        callback();
    }
}
