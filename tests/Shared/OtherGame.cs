using System.Diagnostics;

namespace Quorvale.Tests;

/// <summary>Stands in for another game that shares a folder: its id is that of a running process until it is ended.</summary>
sealed class OtherGame : IDisposable
{
    readonly Process _process = Process.Start("sleep", "600");

    public int Id => _process.Id;

    /// <summary>As a kill ends it: whatever it was writing is left where it was.</summary>
    public void End()
    {
        if (_process.HasExited) return;
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        End();
        _process.Dispose();
    }
}
