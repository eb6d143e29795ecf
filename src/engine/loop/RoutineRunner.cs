using System.Collections;

namespace Kiroa.Engine;

/// <summary>Resumes the routines whose wait is over, in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<RoutineHandle> running = [];

    /// <summary>Counts the calls of <see cref="Resume"/>, so that no routine is resumed by the call in which it yielded.</summary>
    public int Pass { get; private set; }

    public RoutineHandle Start(Component owner, IEnumerator sequence)
    {
        var routine = new RoutineHandle(owner, sequence);
        if (!owner.SceneObject.IsActive)
        {
            Log.Error("A routine cannot start on an inactive object.", owner);
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        routine.Advance();
        return routine;
    }

    public void Resume(ResumePoint point)
    {
        Pass++;
        for (var i = 0; i < running.Count; i++)
            running[i].ResumeIfDue(point, Pass);
        running.RemoveAll(static routine => routine.IsDone);
    }
}
