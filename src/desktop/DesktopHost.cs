using System.Diagnostics;
using Kiroa.Engine.Audio;
using Wendrel.Desktop.Windowing;

namespace Wendrel.Desktop;

/// <summary>
/// The real machine: a window, the wall clock, and the content that lies beside the program. The data folder is the one
/// that the game holds, when it is given.
/// </summary>
internal sealed class DesktopHost(string dataFolder, HeldFolder? heldDataFolder = null) : IHost, IClock, IDisposable
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly TaskCompletionSource<(Window Window, SoundDevice? Sound)> devices = new();

    public static string UserDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Product.Name
        );

    public IClock Clock => this;
    public DeviceFacts Device =>
        field ??= new()
        {
            SystemLanguage = Desk.SystemLanguage(),
            ScreenDensity = Window.Density,
            DisplaySize = Window.DisplaySize,
        };
    public INetwork Network { get; } = new SystemNetwork();
    public IOutsideWorld Outside { get; } = new Desk();
    public IGraphicsDevice Graphics => Window.Device;
    public ISoundOutput? Sound => Devices.Sound;
    public (int Width, int Height) ScreenSize => Window.Size;
    public IReadOnlyList<string> ContentFolders { get; } = [Path.Combine(AppContext.BaseDirectory, "content")];
    public string DataFolder => dataFolder;
    public HeldFolder? HeldDataFolder => heldDataFolder;

    double IClock.Seconds => watch.Elapsed.TotalSeconds;
    DateTimeOffset IClock.Now => TimeProvider.System.GetLocalNow();

    /// <summary>Another thread that asks before they are open waits for them.</summary>
    private (Window Window, SoundDevice? Sound) Devices => devices.Task.GetAwaiter().GetResult();
    private Window Window => Devices.Window;

    /// <exception cref="NoWindowException">There is no display, or no OpenGL 3.3.</exception>
    public Window Open((int Width, int Height) size, bool fullscreen)
    {
        try
        {
            devices.SetResult((new(size, fullscreen) { Smallest = SizeOption.Smallest }, SoundDevice.Open()));
        }
        catch (Exception failure)
        {
            devices.SetException(failure);
        }
        return Window;
    }

    public void Dispose()
    {
        if (!devices.Task.IsCompletedSuccessfully)
            return;
        Devices.Sound?.Dispose();
        Window.Dispose();
    }

    public bool TryTakeEvent(out InputEvent next) => Window.Events.TryDequeue(out next);

    public void Write(LogEntry entry) => (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry);
}
