namespace Kiroa.Engine;

/// <summary>The picture's size in pixels. Its origin is at the bottom left.</summary>
public static class Screen
{
    public static int Width => Math.Max(World.Current.Host.ScreenSize.Width, 1);
    public static int Height => Math.Max(World.Current.Host.ScreenSize.Height, 1);
    public static Vector2 Size => new(Width, Height);

    /// <summary>Pixels per inch; never 0.</summary>
    public static float Density => World.Current.Host.Device.ScreenDensity;
}
