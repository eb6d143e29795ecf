namespace Kiroa.General;

/// <summary>A queue of callbacks that any thread can hand to the main thread, at once or after a delay.</summary>
public sealed class Threading : CachedComponent
{
    private const int MostActionsInAFrame = 4000;

    private static readonly PerWorld<Threading?> instance = new();

    private readonly List<Action> actions = [];
    private readonly List<DelayedQueueItem> delayed = [];
    private readonly Action?[] currentActions = new Action?[MostActionsInAFrame];

    public static Threading Instance =>
        instance.Value.OrNull()
        ?? new SceneObject("_Threading")
        {
            HideFlags = HideFlags.HiddenInHierarchy | HideFlags.NotEditable,
        }.AddComponent<Threading>();

    /// <summary>
    /// Queues a callback; without a live instance it is dropped. Naming a callback that is still waiting only moves that
    /// one's time.
    /// </summary>
    public static void QueueOnMainThread(Action action, float time = 0, string? name = null)
    {
        // Only reads: another thread must not be the first to use the slot.
        var isInitialized = instance.IsCreated;
        if (!isInitialized || instance.Value.OrNull() is not { } queue)
            return;
        if (MathF.Abs(time) > float.Epsilon || !string.IsNullOrEmpty(name))
            queue.Delay(action, Time.Elapsed + time, name);
        else
            lock (queue.actions)
                queue.actions.Add(action);
    }

    /// <summary>Runs a callback on a new thread. What it throws is logged on the main thread.</summary>
    public static void RunAsync(Action action)
    {
        _ = Instance;
        new Thread(Work) { IsBackground = true }.Start();

        void Work()
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                QueueOnMainThread(() => Log.Exception(error));
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (instance.Value.Exists() && instance.Value != this)
        {
            SceneObject.Destroy();
            return;
        }
        instance.Value = this;
        if (Transform.Parent is null)
            SceneObject.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        RunCurrentActions(TakeImmediate());
        RunCurrentActions(TakeDue());
    }

    protected override void OnDestroy()
    {
        lock (actions)
            actions.Clear();
        lock (delayed)
            delayed.Clear();
        if (instance.Value == this)
            instance.Value = null;
    }

    private void Delay(Action action, float time, string? name)
    {
        lock (delayed)
            if (!string.IsNullOrEmpty(name) && delayed.FindIndex(item => item.Name == name) is >= 0 and var index)
                delayed[index] = delayed[index] with { Time = time };
            else
                delayed.Add(new(time, action, name));
    }

    private int TakeImmediate()
    {
        lock (actions)
        {
            var count = int.Min(actions.Count, MostActionsInAFrame);
            actions.CopyTo(0, currentActions!, 0, count);
            actions.RemoveRange(0, count);
            return count;
        }
    }

    private int TakeDue()
    {
        var count = 0;
        lock (delayed)
            for (var i = delayed.Count - 1; i >= 0 && count < MostActionsInAFrame; i--)
                if (delayed[i].Time <= Time.Elapsed)
                {
                    currentActions[count++] = delayed[i].Action;
                    delayed.RemoveAt(i);
                }
        return count;
    }

    private void RunCurrentActions(int count)
    {
        for (var i = 0; i < count; i++)
            Log.Guard(currentActions[i]!, this);
        Array.Clear(currentActions, 0, count);
    }

    private readonly record struct DelayedQueueItem(float Time, Action Action, string? Name);
}
