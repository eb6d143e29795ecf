using System.Buffers.Binary;

namespace Kiroa.Platform;

/// <summary>Tells the time. It trusts the device's clock and asks no server.</summary>
public sealed class NTPHelper
{
    public static DateTime GetNetworkTime(string ntpServer) => Time.Now.DateTime;

    /// <summary>The low four bytes in reverse order.</summary>
    public static uint SwapEndianness(ulong x) => BinaryPrimitives.ReverseEndianness((uint)x);
}
