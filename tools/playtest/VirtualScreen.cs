using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wendrel.Playtest;

/// <summary>An X server without a monitor, which this process and those that it starts then open their windows on.</summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process server;

    public VirtualScreen()
    {
        // The server picks a free number and prints it, and ends by itself a while after its last window has gone.
        var command = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 2560x1440x24 -nolisten tcp -terminate 120")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            server = Process.Start(command)!;
        }
        catch (Win32Exception)
        {
            throw new PlaytestFailure("There is no display, and Xvfb is not installed to stand in for one.");
        }
        var number = server.StandardOutput.ReadLine() ?? throw new PlaytestFailure(server.StandardError.ReadToEnd());
        Export("DISPLAY", $":{number}");
        Export("SDL_VIDEO_DRIVER", "x11");
    }

    public static VirtualScreen? StartIfNeeded() =>
        OperatingSystem.IsLinux() && !IsSet("DISPLAY") && !IsSet("WAYLAND_DISPLAY") ? new() : null;

    public void Dispose()
    {
        server.AskToEnd();
        server.Dispose();
    }

    private static bool IsSet(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 };

    // The runtime keeps its own copy of the environment, which native libraries do not see.
    private static void Export(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        SetNative(name, value, overwrite: 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern void SetNative(string name, string value, int overwrite);
}
