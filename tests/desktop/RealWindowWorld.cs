using Wendrel.Desktop;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>
/// The game in the real window, which hears the virtual screen's own mouse and keyboard, and a player who acts through
/// the host as well.
/// </summary>
public abstract class RealWindowWorld : DrawnWorld
{
    protected RealWindowWorld(int width, int height)
        : base(width, height)
    {
        WindowId = Xdotool.Run($"search --sync --onlyvisible --name \"{Product.Name}\"");
        Xdotool.Run($"windowfocus --sync {WindowId}");
        Player = new(Host, Frame);
    }

    protected string WindowId { get; }
    protected Player Player { get; }

    /// <summary>
    /// Has the tool act, and waits until the window has heard all of it, which ends with a release. The game then reads
    /// all of it at the next frame, as a real desktop hands over what came while a frame was made.
    /// </summary>
    protected void Send(string actions, Key last)
    {
        Xdotool.Run(actions);
        for (var reads = 0; !Window.Events.Contains(InputEvent.Release(last)); reads++)
        {
            Assert.True(reads < 1000, $"The window never heard \"{actions}\".");
            Thread.Sleep(10);
            Window.ReadEvents();
        }
        Frame();
    }

    private void Frame()
    {
        Window.ReadEvents();
        while (Window.Events.TryDequeue(out var happening))
            Host.Events.Enqueue(happening);
        Step();
    }
}
