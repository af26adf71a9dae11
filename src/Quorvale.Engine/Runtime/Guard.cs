/*
 * Funnels callbacks through one try block, which logs an exception and then returns normally.
 */
namespace Quorvale.Engine;

/// <summary>Keeps one failing callback from taking the frame with it.</summary>
static class Guard
{
    public static void Run(Action action) => Run(action, static action => action());

    public static void Run<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public static void RunEach(Action? actions)
    {
        // Each handler gets its own catch, so one that throws doesn't cut off those after it; null
        // enumerates as empty.
        foreach (var action in Delegate.EnumerateInvocationList(actions))
            Run(action);
    }
}
