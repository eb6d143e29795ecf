/*
 * Drives the developer console through keys, taps and captions. ConsoleWorld has already restarted
 * the world with the console's switch on, and a test then starts the whole game or, with
 * StartConsole, the console alone. GuiTexts tells what is drawn. While open, the console keeps
 * taps and keys from the game, and it must give them back when it is closed or destroyed.
 */
using Kiroa.Debugging.Console;
using Kiroa.Engine.Gestures;
using Kiroa.Engine.ImmediateGui;
using Wendrel.Playtest;

namespace Wendrel.Tests.DevTools;

using Input = Kiroa.Engine.Input;

public sealed class DeveloperConsoleTests : ConsoleWorld
{
    [Fact]
    public void Without_the_switch_the_console_stays_off_whatever_is_pressed()
    {
        Restart(World.Options with { Switches = [] });
        Launch();
        Step();

        // Even an explicit activation must not switch it on.
        DeveloperConsole.Instance.SceneObject.SetActive(true);
        PressBackslash();

        Assert.False(DeveloperConsole.Instance.SceneObject.IsSwitchedOn);
        Assert.Empty(this.GuiTexts);
    }

    [Fact]
    public void The_keys_open_and_close_it_and_meanwhile_the_game_gets_no_taps()
    {
        LaunchIntoCamp(new());
        Assert.Empty(this.GuiTexts);

        PressBackslash();
        Assert.Equal(["Console", "Base", "Dinosaurs", "Player", "Quests", "Runner"], this.GuiTexts[3..9]);
        // The key that opens the console also sends its character, which must not end up in the
        // command line.
        Assert.DoesNotContain("\\", this.GuiTexts);
        Assert.False(GestureLayer.Enabled);
        Assert.Null(Sight.PointOn("HUD/Settings"));

        Press(Key.Caret);
        Assert.Empty(this.GuiTexts);
        Assert.True(GestureLayer.Enabled);
        Assert.NotNull(Sight.PointOn("HUD/Settings"));
    }

    [Fact]
    public void What_is_typed_into_it_does_not_steer_the_game_until_it_is_closed_or_gone()
    {
        // Holds A for a moment and reads both the key and the axis before letting go, so either
        // way of steering counts.
        bool Steers()
        {
            Play(InputEvent.Press(Key.A));
            var steers = Input.IsHeld(Key.A) || Input.GetAxis("Horizontal", raw: true) != 0;
            Play(InputEvent.Release(Key.A));
            return steers;
        }

        StartConsole();
        PressBackslash();
        Assert.False(Steers());
        Host.Outside.Clipboard = "pasted";
        Play(InputEvent.Press(Key.LeftControl));
        Press(Key.V);
        Assert.Contains("pasted", this.GuiTexts);

        PressBackslash();
        Assert.True(Steers());

        PressBackslash();
        // Destroyed while open, the console gets no later chance to close, so it has to release
        // keys and gestures on its way out.
        DeveloperConsole.Instance.SceneObject.DestroyNow();
        Assert.True(Steers() && GestureLayer.Enabled);
    }

    [Fact]
    public void Seven_taps_open_it_and_the_statistics_outlast_it()
    {
        StartConsole();
        for (var i = 0; i < 7; i++)
        {
            // Checked before each tap, the seventh included, so six taps are not enough.
            Assert.Empty(this.GuiTexts);
            Click(new Vector2(25, 720 - 125));
        }

        Click("Toggle Stats", "Close");
        Step(30);

        // Formatted in the current culture, so the decimal sign follows it; 1000 / 60 gives the
        // 16.7 ms.
        Assert.Equal(["Statistics", "Graphics:", $"{60:F1} FPS ({16.7:F1}ms)"], this.GuiTexts[..^1]);
        Assert.Matches(@"\A(  [\w ]+: \d+.\d\d MB\n){4}\z", this.GuiTexts[^1]);
    }

    /// <summary>
    /// A density of 500 still takes customSkin and 501 takes mobileCustomSkin; the colour of a
    /// button tells which.
    /// </summary>
    [Theory]
    [InlineData(500, "ff0000")]
    [InlineData(501, "00ff00")]
    public void A_very_dense_screen_gets_the_mobile_skin(float density, string color)
    {
        Host.Device = new() { ScreenDensity = density };
        Write("plain.yaml", "{ is: GuiSkin, styles: { button: { normal: { textColor: ff0000 } } } }");
        Write("dense.yaml", "{ is: GuiSkin, styles: { button: { normal: { textColor: 00ff00 } } } }");
        Spawn("DeveloperConsole: { customSkin: plain, mobileCustomSkin: dense }");

        PressBackslash();

        Assert.True(Color.TryParse(color, out var expected));
        Assert.Equal(expected, this.Caption("Close").Color);
    }

    [Fact]
    public void Messages_are_coloured_by_level_and_can_be_copied_and_cleared()
    {
        StartConsole();
        Log.Info("fine");
        Log.Warning("odd");
        Log.Error("broken");
        // Empties the world's log only; the console goes on showing the messages.
        TakeLog();
        PressBackslash();
        Assert.Equal(
            [Color.White, new(1, 0.92156863f, 0.015686275f), Color.Red],
            new[] { "fine", "odd", "broken" }.Select(text => this.Caption(text).Color)
        );

        Click("Copy", "broken", "Copy");
        Assert.Equal("broken\n\n", Host.Outside.Clipboard);
        Assert.Equal(Color.Red, this.Caption("broken\n\n").Color);

        Click("Clear Log");
        Assert.DoesNotContain(this.GuiTexts, text => text.StartsWith("broken"));
    }

    [Fact]
    public void The_log_keeps_only_its_newest_messages()
    {
        var page = new LogConsole();
        for (var i = 0; i < 1500; i++)
            Log.Info($"{i}");
        // Once disposed, the page takes no more messages, so of 0 to 1499 the last 1000 remain,
        // from 500 on.
        page.Dispose();
        Log.Info("too late");

        Assert.Equal((1000, "500", "1499"), (page.Logs.Count, page.Logs[0].message, page.Logs[^1].message));
    }

    [Fact]
    public void Commands_run_from_the_command_line_and_the_arrows_walk_their_history()
    {
        LogConsole.RegisterCommand("say", words => $"not logged {words.Length}");
        // A second registration under the same name replaces the first, and the command gets the
        // words after its name.
        LogConsole.RegisterCommand("say", words => string.Join('+', words));
        StartConsole();
        PressBackslash();
        // With no history yet, the key must leave the line empty, or the command typed next would
        // be wrong.
        Press(Key.UpArrow);

        this.Type("say a b");
        Press(Key.Return);
        this.Type("unknown");
        // The second click finds an empty line and logs nothing.
        Click("OK", "OK");
        Assert.Equal(["Command: say a b", "a+b", "Command: unknown"], TakeLog(LogLevel.Info));

        // Up goes back from the newest command and stays on the oldest; Down returns towards the
        // newest.
        foreach (
            var (key, line) in new[]
            {
                (Key.UpArrow, "unknown"),
                (Key.UpArrow, "say a b"),
                (Key.UpArrow, "say a b"),
                (Key.DownArrow, "unknown"),
            }
        )
        {
            Press(key);
            Assert.Equal(line, Gui.Captions[^2].Text);
        }
    }
}
