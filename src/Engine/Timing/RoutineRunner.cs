/*
 * Keeps routines in one list, runs their first steps inside Start, and drops the ended ones after
 * each Advance.
 */
namespace Brisketvale.Engine;

/// <summary>Resumes routines, delayed calls and awaited delays, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(SceneObject? owner, IEnumerator<Wait> steps, bool isCall)
    {
        var routine = new Routine(owner, isCall);
        routines.Add(routine);
        routine.Begin(steps);
        return routine;
    }

    public void StopAll(SceneObject owner, bool calls)
    {
        foreach (var routine in routines)
            if (routine.Owner == owner && routine.IsCall == calls)
                routine.Stop();
    }

    public void Advance()
    {
        // Indexed, since a resumed routine may start others and lengthen the list. Those are
        // reached in this pass too, but their wait began this frame, so they stay put.
        for (var i = 0; i < routines.Count; i++)
            if (routines[i].IsRunning)
                routines[i].Resume();
        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
