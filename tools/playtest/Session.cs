using Wendrel.Desktop.Windowing;

namespace Wendrel.Playtest;

/// <summary>
/// The game on a hand-stepped clock with a throw-away data folder, so that it plays the same each time. With a size it
/// draws in a real window, whose own events are ignored: input goes through <see cref="HeadlessHost.Events"/>.
/// </summary>
public sealed class Session : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("wendrel-playtest-").FullName;
    private readonly VirtualScreen? screen;
    private readonly Window? window;

    public Session(SessionOptions options)
    {
        Host = new(dataFolder, options.Content) { Device = new() { SystemLanguage = options.Language } };
        if (options.Size is { } size)
        {
            screen = VirtualScreen.StartIfNeeded();
            window = new(size) { WaitsForDisplay = false };
            (Host.Graphics, Host.ScreenSize) = (window.Device, window.Size);
        }
        World = new(Host, Product.Options with { Seed = options.Seed });
        Log.MessageLogged += entry =>
        {
            if (entry.Level > LogLevel.Info)
                Console.Error.WriteLine(entry);
        };
    }

    public static string CheckoutContent { get; } = FindContent(new(AppContext.BaseDirectory));

    public HeadlessHost Host { get; }
    public World World { get; }
    public int Errors => Host.Logged.Count(entry => entry.Level >= LogLevel.Error);

    /// <summary>How long the virtual screen took to start, which is no part of the game's own start.</summary>
    public TimeSpan ScreenDelay => screen?.StartTime ?? default;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame();
            window?.Present();
        }
    }

    /// <summary>Runs one frame and gives its picture.</summary>
    public PixelTexture Photograph()
    {
        RunFrame();
        var picture = Graphics.Capture();
        window?.Present();
        return picture;
    }

    public void Dispose()
    {
        World.Dispose();
        window?.Dispose();
        screen?.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    private static string FindContent(DirectoryInfo folder) =>
        folder.Parent is null || File.Exists(Path.Combine(folder.FullName, "Wendrel.slnx"))
            ? Path.Combine(folder.FullName, "content")
            : FindContent(folder.Parent);

    private void RunFrame()
    {
        window?.ReadEvents();
        window?.Events.Clear();
        Host.Clock.Advance();
        World.RunFrame();
    }
}

/// <summary>What kind of session a verb wants.</summary>
public sealed record SessionOptions
{
    /// <summary>The size of the window; without one, nothing is drawn.</summary>
    public (int Width, int Height)? Size { get; init; }

    public string Content { get; init; } = Session.CheckoutContent;
    public string Language { get; init; } = "English";
    public int Seed { get; init; } = 1;
}
