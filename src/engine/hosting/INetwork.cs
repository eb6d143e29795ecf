namespace Kiroa.Engine;

/// <summary>How the machine reaches the network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}

/// <summary>One ICMP echo request.</summary>
public sealed record EchoRequest(string Address, TimeSpan TimeOut, byte[] Payload, int TimeToLive, bool DontFragment);

/// <summary>The machine's connection.</summary>
public interface INetwork
{
    /// <summary>Cheap enough to ask in every frame.</summary>
    NetworkReachability Reachability { get; }

    /// <summary>Whether the echo came back. The task fails when the request could not be sent.</summary>
    Task<bool> Ping(EchoRequest request);
}
