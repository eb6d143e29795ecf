/*
 * Keeps a list for each recurring hook of the components that override it. A component stores its
 * index in each of those lists in HookSlots, so Remove can blank its places without a search, even
 * while Run is walking a list. The next Run of that hook closes the gaps and updates the slots of
 * whatever it moves.
 */
namespace Kiroa.Engine;

/// <summary>The enabled components that override each recurring hook. The others cost a frame nothing.</summary>
internal sealed class HookLists
{
    /// <summary>How many of the hooks, from the first, recur.</summary>
    public const int Count = (int)Hook.Gui + 1;

    private readonly List<Component?>[] lists = [.. Enumerable.Range(0, Count).Select(_ => new List<Component?>())];
    private readonly Queue<Component> newcomers = [];

    public void Add(Component component)
    {
        if (!component.HasHadFirstFrame)
            newcomers.Enqueue(component);
        for (var hook = 0; hook < Count; hook++)
            if (component.Kind.Overrides((Hook)hook))
            {
                component.HookSlots[hook] = lists[hook].Count;
                lists[hook].Add(component);
            }
    }

    /// <summary>
    /// Call it once for each Add: the slots aren't reset, and another component may since have
    /// moved into the old place.
    /// </summary>
    public void Remove(Component component)
    {
        for (var hook = 0; hook < Count; hook++)
            if (component.Kind.Overrides((Hook)hook))
                lists[hook][component.HookSlots[hook]] = null;
    }

    public bool Any(Hook hook) => lists[(int)hook].Exists(static component => component is not null);

    public void RunFirstFrames()
    {
        // Also serves components that join the queue during the loop. One disabled before its turn
        // is dropped, and Add queues it again.
        while (newcomers.TryDequeue(out var component))
            if (component is { HasHadFirstFrame: false, IsActiveAndEnabled: true, IsBeingDestroyed: false })
                component.Run(Hook.FirstFrame);
    }

    /// <summary>Runs a hook. A component enabled meanwhile waits for the next round, after its first-frame hook.</summary>
    public void Run(Hook hook)
    {
        RunFirstFrames();
        var list = lists[(int)hook];
        CloseGaps(list, (int)hook);
        // Additions during the round land beyond the count, and Remove only blanks places, so the
        // indexes stay valid.
        for (int i = 0, count = list.Count; i < count; i++)
            if (list[i] is { HasHadFirstFrame: true } component)
                component.Run(hook);
    }

    private static void CloseGaps(List<Component?> list, int hook)
    {
        var kept = list.IndexOf(null);
        if (kept < 0)
            return;
        // Keeps the order: A, null, B, null, C becomes A, B, C, and the last two places are cut.
        for (var i = kept; i < list.Count; i++)
            if (list[i] is { } component)
            {
                component.HookSlots[hook] = kept;
                list[kept++] = component;
            }
        list.RemoveRange(kept, list.Count - kept);
    }
}

/// <summary>
/// The runtime repeats the single field Count times, which gives an index for each hook without
/// allocating an array.
/// </summary>
[System.Runtime.CompilerServices.InlineArray(HookLists.Count)]
internal struct HookSlots
{
    private int first;
}
