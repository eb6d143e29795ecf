using System.Diagnostics;
using Kiroa.Engine.Audio;
using Wendrel.Desktop.Windowing;

namespace Wendrel.Desktop;

/// <summary>The real machine: a window, the wall clock, and the content that lies beside the program.</summary>
internal sealed class DesktopHost(Window window, ISoundOutput? sound, string dataFolder) : IHost, IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public static string UserDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Product.Name
        );

    public IClock Clock => this;
    public DeviceFacts Device { get; } =
        new()
        {
            SystemLanguage = Desk.SystemLanguage(),
            ScreenDensity = window.Density,
            DisplaySize = window.DisplaySize,
        };
    public INetwork Network { get; } = new SystemNetwork();
    public IOutsideWorld Outside { get; } = new Desk();
    public IGraphicsDevice Graphics => window.Device;
    public ISoundOutput? Sound => sound;
    public (int Width, int Height) ScreenSize => window.Size;
    public IReadOnlyList<string> ContentFolders { get; } = [Path.Combine(AppContext.BaseDirectory, "content")];
    public string DataFolder => dataFolder;

    double IClock.Seconds => watch.Elapsed.TotalSeconds;
    DateTimeOffset IClock.Now => TimeProvider.System.GetLocalNow();

    public bool TryTakeEvent(out InputEvent next) => window.Events.TryDequeue(out next);

    public void Write(LogEntry entry) => (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry);
}
