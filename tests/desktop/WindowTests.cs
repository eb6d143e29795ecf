using System.Diagnostics;

namespace Wendrel.Desktop.Tests;

public sealed class WindowTests() : DrawnWorld(320, 240)
{
    [Fact]
    public void Real_clicks_keys_wheel_and_resizes_reach_the_game()
    {
        var id = Xdotool($"search --sync --onlyvisible --name \"{Product.Name}\"");
        List<Vector2> clicks = [];
        List<Key> keys = [];
        var (typed, wheel) = ("", 0f);
        World.Schedule(
            FramePhase.Start,
            () =>
            {
                if (Input.WasPressed(Key.MouseLeft))
                    clicks.Add(Input.MousePosition);
                keys.AddRange(((Key[])[Key.LeftArrow, Key.G, Key.F3, Key.Escape]).Where(Input.WasPressed));
                (typed, wheel) = (typed + Input.TypedText, wheel + Input.ScrollDelta.Y);
            }
        );

        Xdotool($"windowfocus --sync {id}");
        Await(() => Host.Events.Count == 0);
        Xdotool($"mousemove --window {id} 50 40 click --repeat 10 --delay 1 1 click 4");
        Await(() => clicks.Count == 10 && wheel == 1);
        Assert.All(clicks, click => Assert.Equal(new(50, 200), click));

        Xdotool("key Left g F3 Escape");
        Await(() => keys.Count == 4);
        Assert.Equal([Key.Escape, Key.G, Key.LeftArrow, Key.F3], keys.Order());
        Assert.Equal("g", typed);

        Xdotool($"windowsize {id} 400 300");
        Await(() => Window.Size == (400, 300));
    }

    private static string Xdotool(string arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        Assert.True(tool.WaitForExit(TimeSpan.FromMinutes(1)) && tool.ExitCode == 0, $"xdotool {arguments} failed");
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    private void Await(Func<bool> condition) =>
        RunUntil(() =>
        {
            Window.ReadEvents(mayWait: true);
            while (Window.Events.TryDequeue(out var happening))
                Host.Events.Enqueue(happening);
            Step();
            return condition();
        });
}
