using Kiroa.Platform;
using Kiroa.Rendering;
using Wendrel.Desktop.Windowing;

namespace Wendrel.Playtest;

/// <summary>
/// The game on a hand-stepped clock with a throw-away data folder, so that it plays the same each time. If it draws, it
/// does so in a real window, whose own events are ignored: input goes through <see cref="HeadlessHost.Events"/>.
/// </summary>
public sealed class Session : IDisposable
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("wendrel-playtest-").FullName;
    private readonly VirtualScreen? screen;
    private readonly Window? window;
    private readonly SessionOptions options;

    public Session(SessionOptions options)
    {
        Host = new(dataFolder, options.Content) { Device = new() { SystemLanguage = options.Language } };
        if (options is { Size: { } undrawnSize, IsUndrawn: true })
            Host.ScreenSize = undrawnSize;
        else if (options.Size is { } size)
        {
            screen = VirtualScreen.StartIfNeeded();
            window = new(size) { WaitsForDisplay = false };
            (Host.Graphics, Host.ScreenSize) = (window.Device, window.Size);
        }
        this.options = options;
        World = CreateWorld();
    }

    public static string CheckoutContent { get; } = FindContent(new(AppContext.BaseDirectory));

    public HeadlessHost Host { get; }
    public World World { get; private set; }
    public int Errors => Host.Logged.Count(entry => entry.Level >= LogLevel.Error);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame();
            window?.Present();
        }
    }

    /// <summary>Runs one frame without drawing it, which is many times as fast.</summary>
    public void Skip()
    {
        Graphics.IsSuspended = true;
        RunFrame();
        Graphics.IsSuspended = false;
    }

    /// <summary>Runs one frame and gives its picture.</summary>
    public PixelTexture Photograph()
    {
        RunFrame();
        var picture = Graphics.Capture();
        window?.Present();
        return picture;
    }

    /// <summary>Has the loaded scene drawn at a quality level, if one is given, in place of the game's choice.</summary>
    public void ForceQuality(int? level)
    {
        if (level is not { } forced)
            return;
        if (Scenes.Find<GameQualitySettings>() is { } settings)
        {
            settings.forcedQualityLevel = forced;
            settings.ApplyForcedQualitySettings();
        }
        else
            Quality.Level = forced;
        RuntimeQualitySettings.Instance?.UpdateAllSettings();
    }

    /// <summary>Quits, and makes a new world on the same data folder.</summary>
    public void Restart(params string[] switches)
    {
        World.Dispose();
        World = CreateWorld(switches);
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

    private World CreateWorld(params string[] switches)
    {
        var world = new World(Host, Product.Options with { Seed = options.Seed, Switches = switches });
        Log.MessageLogged += entry =>
        {
            if (entry.Level >= options.PrintsFrom)
                Console.Error.WriteLine(entry);
        };
        return world;
    }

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

    /// <summary>Lays everything out for <see cref="Size"/>, but opens no window.</summary>
    public bool IsUndrawn { get; init; }

    public string Content { get; init; } = Session.CheckoutContent;
    public string Language { get; init; } = "English";
    public int Seed { get; init; } = 1;

    /// <summary>The mildest messages of the game that are printed.</summary>
    public LogLevel PrintsFrom { get; init; } = LogLevel.Warning;
}
