using System.Collections.Concurrent;

namespace Quorvale.BackendClient;

/// <summary>One background thread that runs jobs in the order they were queued.</summary>
sealed class RequestWorker : IDisposable
{
    readonly BlockingCollection<Action> _jobs = [];
    readonly Thread _thread;

    public RequestWorker()
    {
        _thread = new Thread(Work) { Name = "Backend", IsBackground = true };
        _thread.Start();
    }

    public Task<T> Queue<T>(Func<T> job)
    {
        var task = new Task<T>(job);
        // Requests sent while the game shuts down have nobody left to hear the answer.
        if (!_jobs.IsAddingCompleted) _jobs.Add(task.RunSynchronously);
        return task;
    }

    /// <summary>Finishes what is queued, so that a save sent just before quitting still lands.</summary>
    public void Dispose()
    {
        _jobs.CompleteAdding();
        _thread.Join();
    }

    void Work()
    {
        foreach (var job in _jobs.GetConsumingEnumerable()) job();
    }
}
