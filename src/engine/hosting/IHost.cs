using Kiroa.Engine.Audio;
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine;

/// <summary>Everything that the engine needs of the machine that it runs on.</summary>
public interface IHost
{
    IClock Clock { get; }

    DeviceFacts Device { get; }

    IOutsideWorld Outside { get; }

    INetwork Network { get; }

    IAndroidBridge? Android => null;

    /// <summary>Without one the game is silent, with the same timing.</summary>
    ISoundOutput? Sound { get; }

    /// <summary>Without one nothing is drawn.</summary>
    IGraphicsDevice? Graphics => null;

    /// <summary>The size of the picture in pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>Where content is looked for. A file hides one with the same path in a later folder.</summary>
    IReadOnlyList<string> ContentFolders { get; }

    /// <summary>Where the player's data is kept. It need not exist yet.</summary>
    string DataFolder { get; }

    /// <summary>
    /// The data folder as the host holds it, for as long as the host lives, or null for the engine to hold it from the
    /// first time that it finds it there. The saved game is written only into the folder held: once that has gone, a
    /// save fails, even where another folder has been made under its name.
    /// </summary>
    HeldFolder? HeldDataFolder => null;

    bool TryTakeEvent(out InputEvent next);

    void Write(LogEntry entry);
}

/// <summary>The time, as a host tells it.</summary>
public interface IClock
{
    /// <summary>Seconds since the host started. It never goes back.</summary>
    double Seconds { get; }

    /// <summary>The local date and time.</summary>
    DateTimeOffset Now { get; }
}

/// <summary>What lies beyond the game's window.</summary>
public interface IOutsideWorld
{
    string Clipboard { get; set; }

    /// <summary>One of the user's folders, if there is such a one.</summary>
    string? FindFolder(Environment.SpecialFolder folder);

    void OpenLink(Uri address);

    /// <summary>Starts or stops the platform's sign that the program is busy.</summary>
    void ShowBusy(bool isBusy);

    void BreakIntoDebugger();

    /// <summary>Shakes the device once, in the platform's usual way. A machine without a vibrator does nothing.</summary>
    void Vibrate() { }
}
