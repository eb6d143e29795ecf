using Kiroa.EventSystems;
using Kiroa.EventSystems.Events;
using Kiroa.Platform;

namespace Kiroa.Tests.Platform;

public sealed class DeviceTests : TestWorld
{
    private readonly List<string> heard = [];

    private static DetectNetworkReachability Detector => DetectNetworkReachability.Instance;

    [Fact]
    public void Pause_focus_and_quit_are_announced_on_the_bus_and_then_to_listeners()
    {
        EventSystem.Instance.AddListener<ApplicationPauseEvent>(pause => heard.Add($"bus {pause.IsPaused}"));
        EventSystem.Instance.AddListener<ApplicationQuitEvent>(_ => heard.Add("bus quit"));
        DetectApplicationQuit.Instance.OnApplicationPauseEvent += paused => heard.Add($"paused {paused}");
        DetectApplicationQuit.Instance.OnApplicationFocusEvent += focus => heard.Add($"focus {focus}");
        DetectApplicationQuit.Instance.OnApplicationQuitEvent += () => heard.Add("quit");
        Detector.OnBecameInactive += () => heard.Add("inactive");

        Play(new InputEvent(InputEventKind.FocusLost));
        Restart();

        Assert.Equal(["bus True", "paused True", "focus False", "inactive", "bus quit", "quit"], heard);
    }

    [Fact]
    public void Each_change_of_reachability_is_announced_once()
    {
        Host.Network.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        EventSystem.Instance.AddListener<NetworkReachabilityEvent>(change => heard.Add($"{change.Reachability}"));
        Detector.OnInternetReachabilityChanged += () => heard.Add("changed");
        Step(3);
        Host.Network.Reachability = NetworkReachability.NotReachable;
        Step(3);

        Assert.Equal(["ViaLocalAreaNetwork", "NotReachable", "changed"], heard);
    }

    [Fact]
    public void A_listener_that_throws_does_not_end_the_polling()
    {
        Detector.OnInternetReachabilityChanged += () => throw new InvalidOperationException("clumsy");
        Host.Network.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        Step(2);
        Host.Network.Reachability = NetworkReachability.NotReachable;
        Step(2);

        Assert.Equal(2, TakeLog().Count(error => error.Contains("clumsy")));
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, true, 0)]
    [InlineData(NetworkReachability.ViaCarrierDataNetwork, false, 0)]
    [InlineData(NetworkReachability.ViaCarrierDataNetwork, true, 1)]
    public void A_ping_goes_out_only_over_a_network_that_may_be_used(
        NetworkReachability network,
        bool allowsCarrier,
        int pings
    )
    {
        Host.Network.Reachability = network;
        Spawn($"DetectNetworkReachability: {{ allowCarrierDataNetwork: {(allowsCarrier ? "true" : "false")} }}");

        PingAndNote(null);

        Assert.Equal(pings, Host.Network.Pings.Count);
        Assert.Equal(pings == 0 ? [" False"] : [], heard);
    }

    [Fact]
    public void A_ping_is_joined_without_an_address_and_replaced_with_one()
    {
        Host.Network.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        Detector.PingReachability("old");
        Detector.PingReachability("ignored");
        PingAndNote("new");
        PingAndNote(null);
        var pings = Host.Network.Pings;

        pings[0].Answer.SetResult(false);
        Step(3);
        Assert.Empty(heard);
        pings[1].Answer.SetResult(true);
        Step(3);

        Assert.Equal(["new True", " True"], heard);
        Assert.Equal(["old", "new"], pings.Select(ping => ping.Request.Address));
        Assert.True(
            pings[0].Request
                is { TimeOut.TotalSeconds: 5, Payload: [97, ..] and { Length: 32 }, TimeToLive: 64, DontFragment: true }
        );
    }

    [Fact]
    public void A_ping_that_fails_or_is_cancelled_is_logged_and_means_no_internet()
    {
        Host.Network.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        PingAndNote("a");
        Host.Network.Pings[0].Answer.SetException(new IOException("no route"));
        Step(3);
        PingAndNote("b");
        Host.Network.Pings[1].Answer.SetCanceled();
        Step(3);

        Assert.Equal(["a False", "b False"], heard);
        Assert.Equal(["Ping failed: no route", "ping cancelled"], TakeLog());
    }

    [Fact]
    public void Swapping_the_byte_order_ignores_the_high_half() =>
        Assert.Equal(0x78563412u, NTPHelper.SwapEndianness(0xffee_0000_1234_5678));

    private void PingAndNote(string? address) =>
        Routine.Create(Detector.ExecuteAfterPing(address, isOnline => heard.Add($"{address} {isOnline}")));
}
