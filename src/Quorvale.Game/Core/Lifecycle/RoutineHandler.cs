/*
 * Gives code without a component of its own a node in the scene to run routines on, made at first
 * use and kept in the current world's state.
 */
namespace Quorvale.Game.Core;

/// <summary>Runs the routines of static code, and of views that are hidden before their routine ends.</summary>
public sealed class RoutineHandler : Component
{
    sealed class State { public RoutineHandler? Instance; }

    public static RoutineHandler Instance
    {
        get
        {
            var state = World.Current.Get<State>();
            // Matches a missing handler and a disabled one alike; the disabled one's node is
            // destroyed before a new one takes its place.
            if (state.Instance is not { IsEnabled: true })
            {
                state.Instance?.Node.Destroy();
                state.Instance = World.Current.Scene.Root.Add(new Node { Name = nameof(RoutineHandler) }).Attach(new RoutineHandler());
            }
            return state.Instance;
        }
    }

    public static Routine StartStaticRoutine(IEnumerable<WaitFor> routine) => Instance.StartRoutine(routine);

    public static void StopStaticRoutine(Routine? routine) => routine?.Stop();
}
