using Kiroa.Engine.Audio;
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine;

/// <summary>A host without a window. Its clock is stepped by hand, and it only records what would reach the outside.</summary>
public class HeadlessHost(string dataFolder, params IReadOnlyList<string> contentFolders) : IHost
{
    public SteppedClock Clock { get; } = new();
    public RecordedOutside Outside { get; } = new();
    public RecordedNetwork Network { get; } = new();
    public IAndroidBridge? Android { get; set; }
    public DeviceFacts Device { get; set; } = new();
    public ISoundOutput? Sound { get; set; }
    public IGraphicsDevice? Graphics { get; set; }
    public (int Width, int Height) ScreenSize { get; set; } = (1280, 720);
    public IReadOnlyList<string> ContentFolders => contentFolders;
    public string DataFolder => dataFolder;

    /// <summary>What the player is about to do.</summary>
    public Queue<InputEvent> Events { get; } = [];

    public List<LogEntry> Logged { get; } = [];

    IClock IHost.Clock => Clock;
    IOutsideWorld IHost.Outside => Outside;
    INetwork IHost.Network => Network;

    public bool TryTakeEvent(out InputEvent next) => Events.TryDequeue(out next);

    public void Write(LogEntry entry) => Logged.Add(entry);
}

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class SteppedClock : IClock
{
    public double Seconds { get; private set; }

    /// <summary>The date and time at second 0.</summary>
    public DateTimeOffset Start { get; set; } = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public DateTimeOffset Now => Start.AddSeconds(Seconds);

    public void Advance(double seconds = GameClock.Step) => Seconds += seconds;
}

/// <summary>An outside world that keeps a list of what it was asked to do.</summary>
public sealed class RecordedOutside : IOutsideWorld
{
    public string Clipboard { get; set; } = "";
    public Dictionary<Environment.SpecialFolder, string> Folders { get; } = [];
    public List<Uri> OpenedLinks { get; } = [];
    public int DebuggerBreaks { get; private set; }
    public bool IsBusy { get; private set; }
    public int Vibrations { get; private set; }

    public string? FindFolder(Environment.SpecialFolder folder) => Folders.GetValueOrDefault(folder);

    public void OpenLink(Uri address) => OpenedLinks.Add(address);

    public void ShowBusy(bool isBusy) => IsBusy = isBusy;

    public void BreakIntoDebugger() => DebuggerBreaks++;

    public void Vibrate() => Vibrations++;
}

/// <summary>A network that sends nothing. Its pings wait until they are answered by hand.</summary>
public sealed class RecordedNetwork : INetwork
{
    public NetworkReachability Reachability { get; set; }
    public List<(EchoRequest Request, TaskCompletionSource<bool> Answer)> Pings { get; } = [];

    public Task<bool> Ping(EchoRequest request)
    {
        Pings.Add((request, new()));
        return Pings[^1].Answer.Task;
    }
}
