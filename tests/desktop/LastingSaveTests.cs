using System.Diagnostics;
using System.Text.RegularExpressions;
using Kiroa.Debugging.Console;
using Wendrel.GameLogic.Player;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>
/// Watches the real program's calls to the system while clicks in its console have it save: a file moved into place
/// reaches the disk only when the folder that holds it does, and a power cut before that undoes the move. The game
/// makes every move in the folder that it holds open, and has that very folder written. This world only rehearses
/// where to click and reads copies of the program's files.
/// </summary>
public sealed partial class LastingSaveTests() : TestWorld(shippedContent: true)
{
    private const string Current = "preferences.json";

    private readonly string folder = Directory.CreateTempSubdirectory("wendrel-test-").FullName;
    private readonly string traces = Directory.CreateTempSubdirectory("wendrel-trace-").FullName;

    [Fact]
    public async Task Each_file_that_a_save_moves_into_place_is_on_the_disk_before_the_game_goes_on()
    {
        DrawnWorld.NeedScreen();
        Host.ScreenSize = (800, 450);
        var coins = CoinsButton.Rehearse(this);
        File.Copy(Path.Combine(Host.DataFolder, Current), Path.Combine(folder, Current));
        var before = Read();

        using var program = ProgramTests.Start(
            $"--size 800x450 --data-dir \"{folder}\" --{DeveloperConsole.Switch}",
            strace: $"--follow-forks --output-separately --output=\"{traces}/calls\" --seccomp-bpf --decode-fds=path "
                + "--trace=rename,renameat,renameat2,openat,fsync,fdatasync"
        );
        var errors = program.StandardError.ReadToEndAsync();
        try
        {
            new ProgramOutput(program).WaitFor(Product.ReadyMessage, "Menu MainMenu is up");
            var game = int.Parse(File.ReadAllText($"/proc/{program.Id}/task/{program.Id}/children").Split()[0]);
            var clicks = coins.OpenIn(game);
            var watch = Stopwatch.StartNew();
            while (Read().Coins < before.Coins + 1000)
            {
                Assert.True(watch.Elapsed < TimeSpan.FromMinutes(3), "The game did not save twice.");
                Xdotool.Run($"{clicks} sleep 0.2");
            }
            CloseButton.Press(Xdotool.Run($"search --sync --onlyvisible --all --pid {game} --name Wendrel"));
            Assert.True(program.WaitForExit(TimeSpan.FromMinutes(1)), "The program did not end.");
        }
        finally
        {
            program.Kill(entireProcessTree: true);
        }
        Assert.Equal(0, program.ExitCode);
        await errors;

        var moves = Directory
            .GetFiles(traces)
            .SelectMany(thread =>
            {
                var calls = File.ReadAllLines(thread);
                return calls
                    .Index()
                    .Select(call => (Call: Moved().Match(call.Item), Then: calls.ElementAtOrDefault(call.Index + 1)))
                    .Where(call => call.Call.Success && call.Call.Groups["folder"].Value == folder)
                    .Select(call => (Move: call.Call.Value, In: call.Call.Groups["held"].Value, call.Then));
            })
            .ToList();
        Assert.Contains(moves, call => call.Move.Contains($", \"{Current}\""));
        Assert.All(
            moves,
            call =>
                Assert.Matches(
                    $@"\Afsync\({Regex.Escape(call.In)}<{Regex.Escape(folder)}>\) += 0\z",
                    call.Then ?? $"nothing after {call.Move}"
                )
        );
        Assert.Single(moves.Select(call => call.In).Distinct());
    }

    protected override void CloseHost()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(traces, recursive: true);
    }

    /// <summary>
    /// A call that moved a file, and the folder that it moved it into, named by its path; and when the move was made in
    /// a folder held open, the descriptor of that folder.
    /// </summary>
    [GeneratedRegex(
        @"^rename(?:at2?)?\(.*, (?:(?<held>\d+)<(?<folder>[^>]*)>, ""[^/""]+""|(?:AT_FDCWD[^,]*, )?""(?<folder>.*)/[^/""]+"")(?:, \w+)?\) += 0$"
    )]
    private static partial Regex Moved();

    private Belongings Read() => SavedFolder.Read(this, folder);
}
