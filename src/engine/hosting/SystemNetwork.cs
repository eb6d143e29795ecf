/*
 * Answers reachability from a flag that the platform's availability event keeps current, so that
 * only the first read has to query the system. Pings don't touch that flag: each runs on the
 * thread pool with a Ping object of its own.
 */
using System.Net.NetworkInformation;

namespace Kiroa.Engine;

/// <summary>The operating system's network. It is left alone until somebody asks about it.</summary>
public sealed class SystemNetwork : INetwork
{
    private bool isWatching;
    /// <summary>
    /// Volatile because the event may set it on another thread than the one that reads it.
    /// </summary>
    private volatile bool isAvailable;

    public NetworkReachability Reachability
    {
        get
        {
            if (!isWatching)
                Watch();
            return isAvailable ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
        }
    }

    public Task<bool> Ping(EchoRequest request) => Task.Run(() => Send(request));

    private void Watch()
    {
        isWatching = true;
        // Subscribed before the query, so that a change between the two is still heard.
        NetworkChange.NetworkAvailabilityChanged += (_, change) => isAvailable = change.IsAvailable;
        isAvailable = NetworkInterface.GetIsNetworkAvailable();
    }

    private static async Task<bool> Send(EchoRequest request)
    {
        using var ping = new Ping();
        var options = new PingOptions(request.TimeToLive, request.DontFragment);
        PingReply reply;
        try
        {
            reply = await ping.SendPingAsync(request.Address, request.TimeOut, request.Payload, options);
        }
        catch (PlatformNotSupportedException)
        {
            // Linux lets only privileged programs choose the payload.
            reply = await ping.SendPingAsync(request.Address, request.TimeOut, null, options);
        }
        // A timeout arrives as a reply with another status and gives false.
        return reply.Status == IPStatus.Success;
    }
}
