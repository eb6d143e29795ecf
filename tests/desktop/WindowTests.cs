/*
 * Sends real input to the window through xdotool and checks what the game reads of it, and counts
 * when presented frames are shown. Await links window and game: it moves the window's events into
 * the host's queue and then steps a frame.
 */
namespace Wendrel.Desktop.Tests;

using Input = Kiroa.Engine.Input;

public sealed class WindowTests() : DrawnWorld(320, 240)
{
    [Fact]
    public void Real_clicks_keys_wheel_and_resizes_reach_the_game()
    {
        var id = Xdotool.Run($"search --sync --onlyvisible --name \"{Product.Name}\"");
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

        Xdotool.Run($"windowfocus --sync {id}");
        Await(() => Host.Events.Count == 0);
        // Button 4 is one notch of the wheel upwards.
        Xdotool.Run($"mousemove --window {id} 50 40 click --repeat 10 --delay 1 1 click 4");
        Await(() => clicks.Count == 10 && wheel == 1);
        // The tool measures from the top and the game from the bottom: 240 - 40 = 200.
        Assert.All(clicks, click => Assert.Equal(new(50, 200), click));

        Xdotool.Run("key Left g F3 Escape");
        Await(() => keys.Count == 4);
        // Order sorts by the enum's values, so the expected list is in that order and not in the
        // order of pressing.
        Assert.Equal([Key.Escape, Key.G, Key.LeftArrow, Key.F3], keys.Order());
        Assert.Equal("g", typed);

        Xdotool.Run($"windowsize {id} 400 300");
        Await(() => Window.Size == (400, 300));
    }

    [Fact]
    public void A_frame_is_shown_once_the_next_starts_drawing_or_the_window_waits()
    {
        Spawn("{ tag: MainCamera, Camera: { clearMode: solid-color } }");
        Step();
        var shown = Window.FramesShown;
        Window.Present();
        Assert.Equal(shown, Window.FramesShown);
        Window.ReadEvents();
        Assert.Equal(shown, Window.FramesShown);
        Step();
        Assert.Equal(shown + 1, Window.FramesShown);

        // One Present, two reads that may wait and a Step add just one to the count: the frame is
        // not counted again by the second wait or by the next drawing.
        Window.Present();
        Window.ReadEvents(mayWait: true);
        Window.ReadEvents(mayWait: true);
        Step();
        Assert.Equal(shown + 2, Window.FramesShown);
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
