using Kiroa.Engine.Rendering;
using Kiroa.Platform;

namespace Kiroa.General;

/// <summary>Writes numbered screenshots when code asks for one. As a component it only holds a developer's settings.</summary>
public sealed class ScreenshotCreator : CachedComponent
{
    [Authored]
    public int superSize = 1;

    [Authored]
    public string prefix = "Screenshot";

    [Authored]
    public bool useProductName = true;

    [Authored]
    public bool useDate;

    [Authored]
    public bool useBundleVersion;

    [Authored]
    public KeyState[] keyCombination = [new(Key.LeftShift, State.Pressed), new(Key.S, State.Pressed)];

    [Authored]
    public int frameRate = 25;

    public enum State
    {
        Pressed,
        Up,
        Down,
    }

    public static void PerformScreenshot(bool useProductName = true, string prefix = "Screenshot", int superSize = 1)
    {
        var path = NextPath(
            Environment.SpecialFolder.MyPictures,
            useProductName ? RuntimeBuildSettings.ProductName : "",
            prefix
        );
        Log.Info($"Created screenshot at: {path}");
        Screenshots.Save(path, superSize);
    }

    /// <summary>
    /// The first free numbered file in a folder, which is created, below one of the user's. For a user without that
    /// one, the game's data folder stands in.
    /// </summary>
    public static string NextPath(Environment.SpecialFolder root, string subfolder, string name)
    {
        var folder = Directory.CreateDirectory(
            Path.Combine(Application.Outside.FindFolder(root) ?? Application.PersistentDataPath, subfolder)
        );
        return Enumerable
            .Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder.FullName, $"{name}_{number:D3}.png"))
            .First(path => !Screenshots.IsTaken(path));
    }

    /// <summary>One key of a combination, and what it must be doing.</summary>
    [Authored]
    public record struct KeyState(Key Key, State State);
}
