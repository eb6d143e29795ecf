namespace Kiroa.Engine;

/// <summary>Facts about the running program, and its way out.</summary>
public static class Application
{
    private static readonly PerWorld<Action?> quitting = new();
    private static readonly PerWorld<int> targetFrameRate = new(() => 60);

    /// <summary>Raised after the quit hooks, while everything is still there.</summary>
    public static event Action? Quitting
    {
        add => quitting.Value += value;
        remove => quitting.Value -= value;
    }

    public static string CompanyName => World.Current.Options.CompanyName;
    public static string ProductName => World.Current.Options.ProductName;
    public static string Identifier => World.Current.Options.Identifier;
    public static string Version => World.Current.Options.Version;
    public static DeviceFacts Device => World.Current.Host.Device;
    public static IOutsideWorld Outside => World.Current.Host.Outside;

    /// <summary>The shipped content folder.</summary>
    public static string StreamingAssetsPath => World.Current.Host.ContentFolders[0];

    /// <summary>The folder that the shipped content lies in.</summary>
    public static string DataPath => Path.GetFullPath(Path.Combine(StreamingAssetsPath, ".."));

    public static string PersistentDataPath => World.Current.Host.DataFolder;

    /// <summary>False on every host that we have: the game is always playing.</summary>
    public static bool IsEditor => Device.IsEditor;

    public static bool IsDebugBuild => World.Current.Options.IsDebugBuild;

    public static NetworkReachability Reachability => World.Current.Host.Network.Reachability;

    public static bool IsMobilePlatform => Device.Platform is PlatformKind.Android or PlatformKind.iOS;

    /// <summary>The most frames a second that the host shows. It never shows more than 60, which anything below 1 means too.</summary>
    public static ref int TargetFrameRate => ref targetFrameRate.Value;

    public static bool IsFocused => !World.Current.IsPaused;

    /// <summary>The full path of a shipped file, in the first content folder that has it.</summary>
    public static string FindStreamingAsset(string path) =>
        World.Current.Host.ContentFolders.Select(folder => Path.Combine(folder, path)).FirstOrDefault(File.Exists)
        ?? Path.Combine(StreamingAssetsPath, path);

    /// <summary>Hands an address to the user's browser, or to whichever program handles it.</summary>
    public static void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.RelativeOrAbsolute, out var link))
            Outside.OpenLink(link);
        else
            Log.Warning($"\"{address}\" is no address that could be opened.");
    }

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => World.Current.IsQuitRequested = true;

    internal static void AnnounceQuit()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(quitting.Value))
            Log.Guard(listener);
    }
}
