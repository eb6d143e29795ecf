using System.Diagnostics;
using Kiroa.Debugging.Console;
using Wendrel.GameLogic.Player;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>
/// Starts the real program twice on one data folder, as a child who clicks twice does, and once more after the first
/// was killed. This world only rehearses where to click and reads copies of the program's files.
/// </summary>
public sealed class HeldFolderTests() : TestWorld(shippedContent: true)
{
    private const string Current = "preferences.json";
    private const string AlreadyOpen = "Wendrel Island is already open. Look for its window.";

    private readonly string folder = Directory.CreateTempSubdirectory("wendrel-test-").FullName;

    [Fact]
    public async Task A_second_start_on_a_folder_in_use_says_so_and_ends_while_the_first_plays_on_and_saves()
    {
        DrawnWorld.NeedScreen();
        Host.ScreenSize = (800, 450);
        var coins = CoinsButton.Rehearse(this);
        File.Copy(Path.Combine(Host.DataFolder, Current), Path.Combine(folder, Current));
        var before = Read();

        using var first = ProgramTests.Start($"--size 800x450 --data-dir \"{folder}\" --{DeveloperConsole.Switch}");
        var firstErrors = first.StandardError.ReadToEndAsync();
        try
        {
            new ProgramOutput(first).WaitFor(Product.ReadyMessage, "Menu MainMenu is up");
            var window = Xdotool.Run($"search --sync --onlyvisible --all --pid {first.Id} --name Wendrel");
            var files = Snapshot();

            using (var second = ProgramTests.Start($"--size 800x450 --data-dir \"{folder}\""))
            {
                var (errors, output) = (second.StandardError.ReadToEndAsync(), second.StandardOutput.ReadToEndAsync());
                try
                {
                    var message = MessageWindow(besides: window, second);
                    Assert.Equal(files, Snapshot());
                    CloseButton.Press(message);
                    Assert.True(second.WaitForExit(TimeSpan.FromMinutes(1)), "The second start did not end.");
                }
                finally
                {
                    second.Kill();
                }
                Assert.NotEqual(0, second.ExitCode);
                Assert.Contains(AlreadyOpen, await errors);
                Assert.DoesNotContain(Product.ReadyMessage, await output);
            }
            Assert.Equal(files, Snapshot());

            var clicks = coins.OpenIn(first);
            var watch = Stopwatch.StartNew();
            while (Read().Coins == before.Coins)
            {
                Assert.True(watch.Elapsed < TimeSpan.FromMinutes(3), "The first game never saved again.");
                Xdotool.Run($"{clicks} sleep 0.2");
            }
            CloseButton.Press(window);
            Assert.True(first.WaitForExit(TimeSpan.FromMinutes(1)), "The first game did not end.");
        }
        finally
        {
            first.Kill();
        }
        Assert.Equal(0, first.ExitCode);
        Assert.DoesNotMatch("(Error|Exception): ", await firstErrors);
        var after = Read();
        Assert.True(after.Coins > before.Coins, $"{before} became {after}");
    }

    [Fact]
    public async Task A_start_after_a_game_on_the_folder_was_killed_plays()
    {
        DrawnWorld.NeedScreen();
        using (var killed = ProgramTests.Start($"--size 800x450 --data-dir \"{folder}\""))
        {
            var errors = killed.StandardError.ReadToEndAsync();
            try
            {
                new ProgramOutput(killed).WaitFor(Product.ReadyMessage, "Menu MainMenu is up");
            }
            finally
            {
                killed.Kill();
            }
            await errors;
        }

        using var next = ProgramTests.Start($"--size 800x450 --data-dir \"{folder}\"");
        var said = next.StandardError.ReadToEndAsync();
        try
        {
            new ProgramOutput(next).WaitFor(Product.ReadyMessage, "Menu MainMenu is up");
            CloseButton.Press(Xdotool.Run($"search --sync --onlyvisible --all --pid {next.Id} --name Wendrel"));
            Assert.True(next.WaitForExit(TimeSpan.FromMinutes(1)), "The program did not end.");
        }
        finally
        {
            next.Kill();
        }
        Assert.Equal(0, next.ExitCode);
        Assert.DoesNotContain(AlreadyOpen, await said);
    }

    protected override void CloseHost() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Every file in the folder with its size, time and bytes. A file that the running game holds shut has no bytes
    /// that another program can read.
    /// </summary>
    private List<string> Snapshot() =>
        [
            .. new DirectoryInfo(folder)
                .GetFiles()
                .OrderBy(file => file.Name, StringComparer.Ordinal)
                .Select(file =>
                    $"{file.Name} {file.Length} {file.LastWriteTimeUtc:O} {Convert.ToHexString(Bytes(file.FullName))}"
                ),
        ];

    private static byte[] Bytes(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return [];
        }
    }

    /// <summary>
    /// Waits for a window of the game's name other than the first game's, while the program that is to show it runs.
    /// The desktop draws its own message windows, and names them only by their title.
    /// </summary>
    private static string MessageWindow(string besides, Process shower)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromMinutes(2) && !shower.HasExited)
        {
            using var tool = Process.Start(
                new ProcessStartInfo("xwininfo", "-root -children") { RedirectStandardOutput = true }
            )!;
            var shown = tool
                .StandardOutput.ReadToEnd()
                .Split('\n')
                .Select(line => line.Trim().Split(' ', 2))
                .Where(line =>
                    line is [_, var name] && name.StartsWith($"\"{Product.Name}\":", StringComparison.Ordinal)
                )
                .Select(line => Convert.ToInt64(line[0], 16).ToString())
                .FirstOrDefault(id => id != besides);
            if (shown is not null)
                return shown;
            Thread.Sleep(200);
        }
        throw new TimeoutException(
            $"The second start showed no message, and {(shower.HasExited ? "ended" : "plays")}."
        );
    }

    /// <summary>What a game would find that started on the program's current file.</summary>
    private Belongings Read()
    {
        Restart();
        Array.ForEach(Directory.GetFiles(Host.DataFolder), File.Delete);
        File.Copy(Path.Combine(folder, Current), Path.Combine(Host.DataFolder, Current));
        return Belongings.In(LocalPlayer.LoadRecord());
    }
}
