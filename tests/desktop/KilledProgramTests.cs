using System.Diagnostics;
using Kiroa.Debugging.Console;
using Wendrel.GameLogic.Player;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>
/// Kills the real program while it starts, or while clicks in its console have it save as fast as it can. This world
/// only reads copies of the program's files. The variable WENDREL_KILLS asks for more rounds.
/// </summary>
public sealed class KilledProgramTests() : TestWorld(shippedContent: true)
{
    private const string Current = "preferences.json";

    private readonly string folder = Directory.CreateTempSubdirectory("wendrel-test-").FullName;
    private readonly Random lots = new(1);

    private static int Rounds => int.TryParse(Environment.GetEnvironmentVariable("WENDREL_KILLS"), out var n) ? n : 3;

    [Fact]
    public async Task A_game_that_is_killed_at_any_moment_starts_again_with_all_that_it_had_saved()
    {
        DrawnWorld.NeedScreen();
        Host.ScreenSize = (800, 450);
        var coins = CoinsButton.Rehearse(this);
        Copy(Host.DataFolder, folder, Current);

        for (var round = 0; round < Rounds; round++)
        {
            var saved = Read(Current);
            using var program = ProgramTests.Start(
                $"--size 800x450 --data-dir \"{folder}\" --{DeveloperConsole.Switch}"
            );
            var (errors, _) = (program.StandardError.ReadToEndAsync(), program.StandardOutput.ReadToEndAsync());
            try
            {
                if (round % 3 == 1)
                    await Task.Delay(lots.Next(3000));
                else
                    saved = await KillWhileItSaves(program, coins, saved);
            }
            finally
            {
                program.Kill();
            }

            Assert.DoesNotMatch("(Error|Exception): ", await errors);
            var found = Read("preferences*");
            Assert.True(found.Coins >= saved.Coins, $"{saved} became {found}");
            Assert.Equal(saved, found with { Coins = saved.Coins });
        }
    }

    protected override void CloseHost() => Directory.Delete(folder, recursive: true);

    private static void Copy(string from, string to, string pattern)
    {
        Array.ForEach(Directory.GetFiles(to), File.Delete);
        foreach (var file in Directory.GetFiles(from, pattern))
            File.WriteAllBytes(Path.Combine(to, Path.GetFileName(file)), File.ReadAllBytes(file));
    }

    /// <summary>Gives what was last seen on the disk before the kill.</summary>
    private async Task<Belongings> KillWhileItSaves(Process program, CoinsButton coins, Belongings before)
    {
        var clicks = coins.OpenIn(program);
        var (watch, seen) = (Stopwatch.StartNew(), before);
        while (seen.Coins == before.Coins)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(3), "The game never saved.");
            Xdotool.Run($"{clicks} sleep 0.2");
            seen = Read(Current);
        }

        // The game takes one click every other frame, so these keep it saving until it dies.
        Xdotool.Run("click --repeat 60 --delay 1 1");
        await Task.Delay(lots.Next(500));
        return Read(Current, onceCopied: program.Kill);
    }

    /// <summary>What a game would find that started on some of the program's files.</summary>
    private Belongings Read(string pattern, Action? onceCopied = null)
    {
        Restart();
        Copy(folder, Host.DataFolder, pattern);
        onceCopied?.Invoke();
        return Belongings.In(LocalPlayer.LoadRecord());
    }
}
