using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wendrel.Desktop;

/// <summary>Makes being told to end an ordinary quit, so that what the player has earned is saved.</summary>
internal sealed class EndSignals : IDisposable
{
    // One request often arrives twice, for the process and for its group. Only one that comes later ends a hung game.
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(3);

    private readonly PosixSignalRegistration[] registrations;
    private volatile Stopwatch? sinceFirst;

    public EndSignals() =>
        registrations = [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Receive),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Receive),
        ];

    public bool HaveCome => sinceFirst is not null;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void Receive(PosixSignalContext signal) =>
        signal.Cancel = (sinceFirst ??= Stopwatch.StartNew()).Elapsed < patience;
}
