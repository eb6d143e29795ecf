using System.Text.RegularExpressions;
using Kiroa.Debugging.Console;
using Wendrel.GameLogic.Player;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>
/// Closes the real program's window on a visit to the track, set out on and ended by clicks in its camp and its
/// console, each made and the window closed when the program's own log says that their moment has come. This world only
/// rehearses where to click and reads the program's files.
/// </summary>
public sealed class ClosedProgramTests() : TestWorld(shippedContent: true)
{
    private const string Current = "preferences.json";

    // What the program says as the run picks something up, as it ends, and as its tally comes up.
    private const string Picked = "Picked up ";
    private const string RunOver = "Run over with ";
    private const string TallyUp = "Menu Tally is up";

    /// <summary>Long enough for a click to be heard; one that was not is sent again, and one heard late does no harm.</summary>
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(1);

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
        var said = new ProgramOutput(program);
        var points = 0;
        try
        {
            said.WaitFor(Product.ReadyMessage);
            var window = Xdotool.Run($"search --sync --onlyvisible --all --pid {program.Id} --name Wendrel");
            Xdotool.Run($"windowfocus --sync {window}");
            said.WaitFor("Menu MainMenu is up");
            Click(window, clicks.Play);
            said.WaitFor("Menu HUD is up", "Dialog Shutter is closed");
            Click(window, clicks.Bike);
            said.WaitFor("Dialog StartRun is open");
            Click(window, clicks.Accept);
            // A lesson pauses the run until its button is pressed. After the first the coins on the left are near,
            // and a move that comes too late for them keeps the vehicle on the left, where the fruit after the second
            // lies too.
            said.WaitFor("Dialog Tutorial is open");
            do
            {
                Click(window, clicks.Lesson);
                said.WaitFor("Dialog Tutorial is closed");
                Xdotool.Run("key Left");
            } while (!said.WaitForOne(Picked, "Dialog Tutorial is open").Contains(Picked));
            if (moment != "run")
            {
                // The console takes the clicks in turn, but the button of a page that was chosen in the same frame
                // may not be there yet: both are clicked until the vehicle is hurt to the end, and it takes no more.
                Xdotool.Run("key backslash");
                for (var tries = 0; ; tries++)
                {
                    Assert.True(tries < 100, "The console's button never ended the run.");
                    Click(window, clicks.Page);
                    Click(window, clicks.Hurt);
                    if (said.Await(" damage. Remaining: ", Soon) is { } hurt && hurt.EndsWith(" 0"))
                        break;
                }
                points = PointsIn(said.WaitFor(RunOver));
                Xdotool.Run("key backslash");
                said.WaitFor(moment == "unboxing" ? "Spawn next char: " : TallyUp);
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
        var lines = await said.All();
        // The window closed within the moment that was waited for: a run that had not ended, an unboxing before its tally.
        if (moment != "tally")
            Assert.DoesNotContain(lines, line => line.Contains(moment == "run" ? RunOver : TallyUp));
        var picked = PickupsIn(lines);
        var after = Read();
        Assert.True(picked.Values.Sum() > 0, "The run picked up nothing.");
        Assert.Equal(
            before with
            {
                Kept = before.Kept with
                {
                    Coins = before.Kept.Coins + picked.GetValueOrDefault(Currency.Coins),
                    Blueprints = before.Kept.Blueprints + picked.GetValueOrDefault(Currency.BluePrints),
                    Fruit = before.Kept.Fruit + picked.GetValueOrDefault(Currency.GlowingFruits),
                },
                HighScore = int.Max(before.HighScore, points),
            },
            after
        );
    }

    protected override void CloseHost() => Directory.Delete(folder, recursive: true);

    private static int PointsIn(string line) => int.Parse(Regex.Match(line, $@"{RunOver}(\d+) points").Groups[1].Value);

    private static Dictionary<Currency, int> PickupsIn(IEnumerable<string> lines) =>
        lines
            .Select(line => Regex.Match(line, $@"{Picked}(\d+) (\w+)"))
            .Where(pickup => pickup.Success)
            .GroupBy(pickup => Enum.Parse<Currency>(pickup.Groups[2].Value))
            .ToDictionary(kind => kind.Key, kind => kind.Sum(pickup => int.Parse(pickup.Groups[1].Value)));

    private static void Click(string window, Vector2 at) =>
        Xdotool.Run($"mousemove --window {window} {(int)at.X} {Screen.Height - (int)at.Y} click 1");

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
