namespace Quorvale.Game.Accounts;

/// <summary>A server script of which only one call may be under way.</summary>
public sealed class ExclusiveScript(string name, string? logAs = null)
{
    readonly RequestGuard _guard = new();

    public bool IsBusy => _guard.IsBusy;

    /// <summary>The guard is already released when either callback runs. Neither runs once a new login has begun.</summary>
    public void Call(object? argument, Action<ScriptAnswer> answered, Action failed)
    {
        var finish = _guard.Begin();
        CloudScript.Call(name, argument, answer => Finish(() => answered(answer)), _ => Finish(failed), logAs: logAs);

        void Finish(Action callback)
        {
            if (finish()) callback();
        }
    }

    public void ReportSuccess() => CloudScript.ReportSuccess(name);

    public void ReportError(MessageDisplayStyle style) => CloudScript.ReportError(name, style);
}
