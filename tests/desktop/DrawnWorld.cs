/*
 * Gives tests a game world whose frames are drawn in a real window, so that they can read its
 * pixels. Worlds in one process share a lazily made virtual screen, on Linux only, which is
 * disposed at process exit.
 */
using Wendrel.Desktop.Windowing;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>A test world on the shipped content that draws through real OpenGL, in a window on a virtual screen.</summary>
public class DrawnWorld : TestWorld
{
    private static readonly Lazy<VirtualScreen?> screen = new(() =>
    {
        var started = OperatingSystem.IsLinux() ? new VirtualScreen() : null;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => started?.Dispose();
        return started;
    });

    public DrawnWorld(int width = 160, int height = 120)
        : base(shippedContent: true)
    {
        NeedScreen();
        // The window needs the screen first. Below, the level is set before SmoothsEdges, because
        // assigning a level turns smoothing on again.
        Window = new((width, height));
        (Host.Graphics, Host.ScreenSize) = (Window.Device, Window.Size);
        (Quality.Level, Quality.SmoothsEdges) = (2, false);
    }

    public Window Window { get; }

    public static void NeedScreen() => _ = screen.Value;

    /// <summary>Runs a frame and gives its picture.</summary>
    public PixelTexture Photograph()
    {
        Step();
        return Graphics.Capture();
    }

    /// <summary>
    /// Alpha is ignored; 0.02 allows about 5 of 255 steps in one channel.
    /// </summary>
    public static void AssertColor(Color expected, Color32 actual, float tolerance = 0.02f) =>
        Assert.True(
            Vector3.Distance(((Vector4)expected).AsVector3(), ((Vector4)(Color)actual).AsVector3()) <= tolerance,
            $"Expected {(Color32)expected}, but the pixel is {actual}."
        );

    protected override void CloseHost() => Window.Dispose();
}
