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
        Xdotool.Run($"mousemove --window {id} 50 40 click --repeat 10 --delay 1 1 click 4");
        Await(() => clicks.Count == 10 && wheel == 1);
        Assert.All(clicks, click => Assert.Equal(new(50, 200), click));

        Xdotool.Run("key Left g F3 Escape");
        Await(() => keys.Count == 4);
        Assert.Equal([Key.Escape, Key.G, Key.LeftArrow, Key.F3], keys.Order());
        Assert.Equal("g", typed);

        Xdotool.Run($"windowsize {id} 400 300");
        Await(() => Window.Size == (400, 300));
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
