/*
 * Runs the playtest's tour as a process of its own and passes when it exits with 0 and leaves a
 * contact sheet.
 */
using System.Diagnostics;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

public sealed class TourTests
{
    [Fact]
    public async Task The_tour_comes_through_every_screen_without_an_error_a_warning_or_a_faulty_text()
    {
        DrawnWorld.NeedScreen();
        var folder = Path.Combine(Checkout.Root, "artifacts", "tour");
        var sheet = new FileInfo(Path.Combine(folder, "sheet.png"));
        // An old sheet must go first, or it would pass for this run's. FileInfo remembers this
        // answer, which is why the last check asks File.Exists instead.
        if (sheet.Exists)
            Directory.Delete(folder, recursive: true);
        var command = new ProcessStartInfo("dotnet", [typeof(Session).Assembly.Location, "tour", "--out", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        using var tour = Process.Start(command)!;
        var (errors, output) = (tour.StandardError.ReadToEndAsync(), tour.StandardOutput.ReadToEndAsync());
        await tour.WaitForExitAsync();

        Assert.True(tour.ExitCode == 0, await errors + await output);
        Assert.True(File.Exists(sheet.FullName));
    }
}
