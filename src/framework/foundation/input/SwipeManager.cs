/*
 * Polls the pointers each frame and keeps one pooled Swipe for each finger that is down. OnFrame
 * first lets Follow update those fingers, then lets End finish the ones that have gone, and last
 * raises OnSwipeUpdate for started swipes. A swipe counts as started once Follow clears its IsNew.
 */
using Kiroa.Platform;

namespace Kiroa.Input;

/// <summary>Told about a swipe that starts, goes on or ends.</summary>
public delegate void SwipeStatusDelegate(Swipe swipe);

/// <summary>Reports every finger that has gone far enough from where it came down. What that means is for listeners to say.</summary>
public sealed class SwipeManager : AutoCreatedComponentSingleton<SwipeManager>, IPausable
{
    /// <summary>
    /// Keyed by finger id. A swipe belongs to this dictionary until End or Reset returns it to the
    /// pool.
    /// </summary>
    private readonly Dictionary<int, Swipe> m_swipes = [];

    /// <summary>
    /// In pixels, and to be exceeded: at 3, a finger exactly 3 pixels away has not started a swipe.
    /// </summary>
    [Authored]
    private float minPhoneSwipeDistance = 3;

    [Authored]
    private float minTabletSwipeDistance = 11;

    public event SwipeStatusDelegate? OnSwipeStart;
    public event SwipeStatusDelegate? OnSwipeUpdate;
    public event SwipeStatusDelegate? OnSwipeEnd;

    /// <summary>The fingers being followed, whether their swipes have started or not.</summary>
    public static int swipeCount => Instance.m_swipes.Count;

    /// <summary>The swipes that have started.</summary>
    public static IEnumerable<Swipe> Swipes => Instance.m_swipes.Values.Where(swipe => swipe.IsValid);

    public bool IsPaused { get; private set; }

    protected override HideFlags HiddenFlags => HideFlags.HiddenInHierarchy | HideFlags.NotEditable;

    public static Swipe? GetSwipe(int fingerId) => Instance.m_swipes.GetValueOrDefault(fingerId);

    /// <summary>Forgets all swipes without ending them.</summary>
    public static void Reset()
    {
        foreach (var swipe in Instance.m_swipes.Values)
            ObjectPoolManager.ReturnObject(swipe);
        Instance.m_swipes.Clear();
    }

    /// <summary>
    /// True if this changed the state. Swipes are kept meanwhile, so a finger lifted during the
    /// pause is ended in the first frame after it.
    /// </summary>
    public bool Pause() => SetPaused(true);

    public bool Continue() => SetPaused(false);

    protected override void OnFrame()
    {
        if (IsPaused)
            return;
        // Starts as the ids followed so far and loses those still down, so the rest have lifted:
        // with 0 and 1 followed and only 0 down, 1 is ended. A copy is needed because End changes
        // the dictionary.
        using var fingers = new Snapshot<int>();
        CopyFingers(fingers.Items);
        for (var i = 0; InputHelper.FingerIdAt(i) is { } fingerId; i++)
            if (fingerId != -1)
            {
                fingers.Items.Remove(fingerId);
                Follow(fingerId);
            }
        foreach (var lifted in fingers)
            End(lifted);

        // Copied afresh, since fingers have come and gone. Each id is looked up again in case a
        // listener has called Reset.
        CopyFingers(fingers.Items);
        foreach (var fingerId in fingers)
            if (m_swipes.GetValueOrDefault(fingerId) is { IsNew: false } swipe)
                OnSwipeUpdate?.Invoke(swipe);
    }

    private bool SetPaused(bool paused)
    {
        var changes = paused != IsPaused;
        IsPaused = paused;
        return changes;
    }

    private void CopyFingers(List<int> fingers)
    {
        fingers.Clear();
        foreach (var (fingerId, _) in m_swipes)
            fingers.Add(fingerId);
    }

    private void Follow(int fingerId)
    {
        var position = InputHelper.GetTouchLocation(fingerId);
        if (!m_swipes.TryGetValue(fingerId, out var swipe))
        {
            m_swipes[fingerId] = swipe = ObjectPoolManager.CreateObject<Swipe>();
            (swipe.IsNew, swipe.FingerId) = (true, fingerId);
            swipe.FirstUpdate(position.WithZ(0));
        }
        // Must come before the new position is set, because it saves the old one as LastPosition,
        // from which Velocity is measured.
        swipe.Update();
        swipe.Position = position;

        var minimum = PlatformUtils.IsTablet ? minTabletSwipeDistance : minPhoneSwipeDistance;
        if (!swipe.IsNew || swipe.SquaredDistanceFromStart <= minimum * minimum)
            return;
        // Listeners run while IsNew is still true, so Swipes does not list this swipe until they
        // are done.
        OnSwipeStart?.Invoke(swipe);
        swipe.IsNew = false;
    }

    private void End(int fingerId)
    {
        // A finger that never went far enough leaves without an event. Listeners run before the
        // swipe returns to the pool, which wipes its fields.
        if (m_swipes.GetValueOrDefault(fingerId) is { IsNew: false } started)
            OnSwipeEnd?.Invoke(started);
        if (m_swipes.Remove(fingerId, out var swipe))
            ObjectPoolManager.ReturnObject(swipe);
    }
}
