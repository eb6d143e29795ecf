/*
 * A routine started on awake runs every frame and does two jobs: it compares the platform's
 * reachability with the last one seen, and it collects the result of a finished ping.
 * PingReachability only starts a ping and returns, and ExecuteAfterPing waits until the routine
 * has collected the answer. The shared state is pendingPing, which is non-null exactly while an
 * answer is awaited, and InternetAvailable, which keeps the latest answer.
 */
using System.Collections;
using Kiroa.EventSystems;
using Kiroa.EventSystems.Events;

namespace Kiroa.Platform;

/// <summary>Announces every change of the network's reachability, and tests by a ping whether the internet is really there.</summary>
public sealed class DetectNetworkReachability : AutoCreatedComponentSingleton<DetectNetworkReachability>
{
    private const int PayloadLength = 32;
    private const int TimeToLive = 64;

    public event Action? OnInternetReachabilityChanged;
    public event Action OnBecameActive = () => { };
    public event Action OnBecameInactive = () => { };

    [Authored]
    private bool allowCarrierDataNetwork;

    [Authored]
    private string pingAddress = "example.com";

    /// <summary>In milliseconds.</summary>
    [Authored]
    private int timeOut = 5000;

    /// <summary>
    /// Starts at the enum's default, so the first poll announces the state unless it equals that
    /// default.
    /// </summary>
    private NetworkReachability lastReachability;
    private Routine? polling;
    private Task<bool>? pendingPing;

    /// <summary>The result of the last ping.</summary>
    public bool InternetAvailable { get; set; }

    public bool IsPending => pendingPing is not null;

    /// <summary>
    /// On carrier data the authored flag decides. When it is off, no ping is sent there and
    /// InternetAvailable becomes false.
    /// </summary>
    private bool MayPing =>
        Application.Reachability switch
        {
            NetworkReachability.ViaLocalAreaNetwork => true,
            NetworkReachability.ViaCarrierDataNetwork => allowCarrierDataNetwork,
            _ => false,
        };

    /// <summary>With an address it abandons a ping that is under way; without one it waits for that ping's result.</summary>
    public IEnumerator ExecuteAfterPing(string? pingAddress, Action<bool>? onComplete)
    {
        // pendingPing must be cleared first, or PingReachability would return early and the new
        // address would not be tried. The abandoned task may still finish, but Poll no longer
        // looks at it.
        if (pingAddress is not null)
            (pendingPing, InternetAvailable) = (null, false);
        PingReachability(pingAddress);
        // When pinging is not allowed nothing is pending, so the loop ends at once and the
        // callback gets false.
        while (IsPending)
            yield return null;
        onComplete?.Invoke(InternetAvailable);
    }

    public void PingReachability(string? pingAddress = null)
    {
        if (IsPending)
            return;
        if (!MayPing)
        {
            InternetAvailable = false;
            return;
        }

        var request = new EchoRequest(
            pingAddress ?? this.pingAddress,
            TimeSpan.FromMilliseconds(timeOut),
            [.. Enumerable.Repeat((byte)'a', PayloadLength)],
            TimeToLive,
            DontFragment: true
        );
        pendingPing = World.Current.Host.Network.Ping(request);
    }

    protected override void OnAwake()
    {
        InternetAvailable = false;
        polling = Routine.Create(Poll());
    }

    protected override void OnPause(bool paused) => (paused ? OnBecameInactive : OnBecameActive)();

    protected override void OnDestroy()
    {
        // Nothing collects results once the routine is gone, so pendingPing is cleared too.
        // Otherwise a wait in ExecuteAfterPing could go on for ever.
        polling?.KillRoutine();
        (polling, pendingPing) = (null, null);
        base.OnDestroy();
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            if (Application.Reachability != lastReachability)
                Log.Guard(AnnounceChange, this);
            if (pendingPing is { IsCompleted: true } ping)
                TakeResult(ping);
            yield return null;
        }
    }

    private void AnnounceChange()
    {
        // Stored before anyone is told, so a listener that throws does not cause the same change
        // to be announced again on the next frame.
        lastReachability = Application.Reachability;
        EventSystem.Instance.SendEvent<NetworkReachabilityEvent>(change => change.Reachability = lastReachability);
        OnInternetReachabilityChanged?.Invoke();
    }

    private void TakeResult(Task<bool> ping)
    {
        (pendingPing, InternetAvailable) = (null, ping is { IsCompletedSuccessfully: true, Result: true });
        // A ping that completes with false is an ordinary "no internet" and is not logged; only
        // cancellation and exceptions are.
        if (ping.IsCanceled)
            Log.Error("ping cancelled");
        else if (ping.Exception is { } error)
            Log.Error($"Ping failed: {error.GetBaseException().Message}");
    }
}
