using System.Diagnostics;
using Kiroa.Debugging.Console;
using Wendrel.GameLogic.Player;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>
/// Closes the real program's window on a visit to the track, set out on and ended by clicks in its camp and its
/// console. This world only rehearses where to click and reads the program's files.
/// </summary>
public sealed class ClosedProgramTests() : TestWorld(shippedContent: true)
{
    private const string Current = "preferences.json";

    private readonly string folder = Directory.CreateTempSubdirectory("wendrel-test-").FullName;

    [Theory]
    [InlineData("run")]
    [InlineData("unboxing")]
    [InlineData("tally")]
    public async Task Closing_the_window_on_a_visit_to_the_track_credits_what_the_run_picked_up(string moment)
    {
        DrawnWorld.NeedScreen();
        Host.ScreenSize = (800, 450);
        var clicks = Rehearse();
        File.Copy(Path.Combine(Host.DataFolder, Current), Path.Combine(folder, Current));
        var before = Read();

        using var program = ProgramTests.Start($"--size 800x450 --data-dir \"{folder}\" --{DeveloperConsole.Switch}");
        var errors = program.StandardError.ReadToEndAsync();
        try
        {
            while (program.StandardOutput.ReadLine() is { } line && !line.EndsWith(Product.ReadyMessage))
                continue;
            _ = program.StandardOutput.ReadToEndAsync();
            var window = Xdotool.Run($"search --sync --onlyvisible --all --pid {program.Id} --name Wendrel");
            Xdotool.Run($"windowfocus --sync {window}");
            // The title takes its time to offer its button, and a click where it was lands on the camp's sand.
            for (var tries = 0; tries < 10; tries++)
                Click(window, clicks.Play, then: 1);
            Click(window, clicks.Bike, then: 1.5);
            Click(window, clicks.Accept, then: 6);
            // The first lesson waits for its button, then for the move that picks up the coins on the left.
            for (var tries = 0; tries < 3; tries++)
            {
                Click(window, clicks.Lesson, then: 0.8);
                Xdotool.Run("key Left sleep 1.5");
            }
            if (moment != "run")
            {
                Xdotool.Run("key backslash sleep 0.5");
                Click(window, clicks.Page, then: 0.5);
                for (var blow = 0; blow < 3; blow++)
                    Click(window, clicks.Hurt, then: 0.3);
                Xdotool.Run($"key backslash sleep {(moment == "unboxing" ? 3.5 : 7)}");
            }
            CloseButton.Press(window);
            Assert.True(program.WaitForExit(TimeSpan.FromMinutes(1)), "The program did not end.");
        }
        finally
        {
            program.Kill();
        }

        Assert.Equal(0, program.ExitCode);
        Assert.DoesNotMatch("(Error|Exception): ", await errors);
        var after = Read();
        Assert.True(after.Kept.Coins > before.Kept.Coins, $"{before} became {after}");
        Assert.True(moment == "run" || after.HighScore > before.HighScore, $"{before} became {after}");
    }

    protected override void CloseHost() => Directory.Delete(folder, recursive: true);

    private void Click(string window, Vector2 at, double then) =>
        Xdotool.Run($"mousemove --window {window} {(int)at.X} {Screen.Height - (int)at.Y} click 1 sleep {then}");

    /// <summary>Leaves a saved game, and tells where the camp, the first lesson and the console have what sets out on a run and ends it.</summary>
    private (Vector2 Play, Vector2 Bike, Vector2 Accept, Vector2 Lesson, Vector2 Page, Vector2 Hurt) Rehearse()
    {
        var player = new Player(Host, () => Step());
        Restart(Product.Options with { Switches = [DeveloperConsole.Switch] });
        new SavedGame().Write();
        Product.Start();
        player.WaitUntil(() => Sight.PointOn("MainMenu/Play") is not null);
        var play = Sight.PointOn("MainMenu/Play")!.Value;
        player.EnterCamp();
        var bike = Sight.PointOn("Bike")!.Value;
        player.Tap(bike);
        player.WaitFor("StartRun");
        var accept = Sight.PointOn("StartRun/Accept")!.Value;
        player.Tap(accept);
        player.WaitUntil(() => Sight.PointOn("Tutorial/Continue") is not null);
        var lesson = Sight.PointOn("Tutorial/Continue")!.Value;
        Press(Key.Backslash);
        var page = this.Caption("Runner").Place.Center;
        Click(page);
        Step();
        var hurt = this.Caption("-Life 0").Place.Center;
        Restart();
        return (play, bike, accept, lesson, page, hurt);
    }

    /// <summary>What a game would find that started on the program's record, and its best run.</summary>
    private (Belongings Kept, int HighScore) Read()
    {
        Restart();
        File.Copy(Path.Combine(folder, Current), Path.Combine(Host.DataFolder, Current), overwrite: true);
        var record = LocalPlayer.LoadRecord();
        return (Belongings.In(record), record.RunnerHighScore);
    }
}
