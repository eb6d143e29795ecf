namespace Kiroa.Engine;

/// <summary>Work that ends in a later frame, such as a scene load. A routine waits for it by yielding it.</summary>
public sealed class Operation : IWaitable
{
    private static readonly PerWorld<Queue<(Operation Operation, Action Work)>> pending = new(() =>
    {
        World.Current.Schedule(FramePhase.Start, RunPending);
        return [];
    });

    private Operation() { }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : 0;

    /// <summary>Does the work at the start of the next frame, outside every hook.</summary>
    public static Operation NextFrame(Action work)
    {
        var operation = new Operation();
        pending.Value.Enqueue((operation, work));
        return operation;
    }

    private static void RunPending()
    {
        for (var due = pending.Value.Count; due > 0; due--)
        {
            var (operation, work) = pending.Value.Dequeue();
            Log.Guard(work);
            operation.IsDone = true;
        }
    }
}
