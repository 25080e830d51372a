namespace Morvex.Engine;

internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Resume(endOfFrame: false);
    }

    /// <summary>Steps the routines that are due, in the order they were started.</summary>
    public void Resume(bool endOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(endOfFrame);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
