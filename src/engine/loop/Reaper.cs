namespace Kiroa.Engine;

/// <summary>Destroys, at the end of a frame, the objects whose time has come.</summary>
internal sealed class Reaper
{
    private readonly PriorityQueue<EngineObject, (double Time, long Order)> doomed = new();
    private long order;

    public void Add(EngineObject victim, double time) => doomed.Enqueue(victim, (time, order++));

    public void Sweep(double now)
    {
        while (doomed.TryPeek(out _, out var due) && due.Time <= now)
            doomed.Dequeue().DestroyNow();
    }
}
