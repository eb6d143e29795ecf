using System.Diagnostics;

namespace Wendrel.Desktop.Tests;

/// <summary>Works the virtual screen's mouse, keyboard and windows from outside.</summary>
internal static class Xdotool
{
    public static string Run(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        Assert.True(tool.WaitForExit(TimeSpan.FromMinutes(1)) && tool.ExitCode == 0, $"xdotool {arguments} failed");
        return tool.StandardOutput.ReadToEnd().Trim();
    }
}
