namespace Quorvale.Engine;

/// <summary>Resumes a scene's routines in the order in which they were started.</summary>
sealed class RoutineRunner(Scene scene)
{
    readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        routine.Advance(scene);
        if (routine.IsRunning)
            _routines.Add(routine);
    }

    public void Step()
    {
        for (var i = 0; i < _routines.Count; i++)
            _routines[i].Advance(scene);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
