using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wendrel.Playtest;

/// <summary>Ends a child process in good order.</summary>
internal static class Processes
{
    private const int Terminate = 15;

    /// <summary>Unlike <see cref="Process.Kill()"/>, it leaves the process time to save and to tidy up.</summary>
    public static void AskToEnd(this Process process)
    {
        if (OperatingSystem.IsWindows())
            process.CloseMainWindow();
        else
            Signal(process.Id, Terminate);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern void Signal(int process, int signal);
}
