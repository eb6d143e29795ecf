/*
 * Graph actions that do one piece of work against the application when their Act runs. Most copy
 * one Application property into an output slot; the others pass an authored value the opposite
 * way, or ask for a link to be opened, a quit or a screenshot. Between runs they hold nothing but
 * their authored fields, and only CaptureScreenshot has steps whose order matters.
 */
namespace Kiroa.StateMachine.Actions.Application;

using Kiroa.Engine;
using Kiroa.Engine.Rendering;
using Kiroa.General;
using Kiroa.StateMachine.Parameters;

/// <summary>Captures the screen into the next free numbered file, whose path it writes to <c>path</c>.</summary>
public sealed class CaptureScreenshot : LibraryAction
{
    [Authored]
    private int superSize = 1;

    [Authored]
    private string prefix = "Screenshot";

    [Authored]
    private bool useProductName = true;

    [Authored]
    private bool useDate;

    [Authored]
    private bool useBundleVersion;

    [Authored]
    private Environment.SpecialFolder targetFolder = Environment.SpecialFolder.MyPictures;

    /// <summary>
    /// Act writes this slot and then reads it, so it can hand the path to a parameter or supply a
    /// path as a constant.
    /// </summary>
    [Authored]
    private StringParameter path = new();

    protected override void Act()
    {
        // With the default fields this is just "Screenshot". Date and version follow in that
        // order, each behind an underscore, so version 1.2 without the date gives
        // "Screenshot_1.2". Invariant formatting keeps the date's digits and calendar independent
        // of the player's culture.
        var name =
            prefix
            + (useDate ? FormattableString.Invariant($"_{Time.Now:yyyyMMdd}") : "")
            + (useBundleVersion ? $"_{Application.Version}" : "");
        var free = ScreenshotCreator.NextPath(targetFolder, useProductName ? Application.ProductName : "", name);
        // The write must come before the read below, or a bound parameter would give back the path
        // of an earlier capture. When the slot reads back null or empty, the free path is used.
        path.Value = free;
        // A constant in the slot names the file itself.
        Screenshots.Save(path.Value is { Length: > 0 } chosen ? chosen : free, superSize);
    }
}

public sealed class GetDataPath : LibraryAction
{
    [Authored, Output]
    private StringParameter dataPath = new();

    protected override void Act() => dataPath.Value = Application.DataPath;
}

public sealed class GetIdentifier : LibraryAction
{
    [Authored, Output]
    private StringParameter indentifier = new();

    protected override void Act() => indentifier.Value = Application.Identifier;
}

public sealed class GetPersistentDataPath : LibraryAction
{
    [Authored, Output]
    private StringParameter persistentDataPath = new();

    protected override void Act() => persistentDataPath.Value = Application.PersistentDataPath;
}

public sealed class GetProductName : LibraryAction
{
    [Authored, Output]
    private StringParameter productName = new();

    protected override void Act() => productName.Value = Application.ProductName;
}

public sealed class GetStreamingAssetsPath : LibraryAction
{
    [Authored, Output]
    private StringParameter streamingAssetsPath = new();

    protected override void Act() => streamingAssetsPath.Value = Application.StreamingAssetsPath;
}

public sealed class GetTargetFrameRate : LibraryAction
{
    [Authored, Output]
    private IntParameter targetFrameRate = new();

    protected override void Act() => targetFrameRate.Value = Application.TargetFrameRate;
}

public sealed class GetVersion : LibraryAction
{
    [Authored, Output]
    private StringParameter version = new();

    protected override void Act() => version.Value = Application.Version;
}

public sealed class OpenURL : LibraryAction
{
    [Authored]
    private StringParameter url = new();

    /// <summary>
    /// A slot without a value is passed on as empty text, so OpenLink gets no null.
    /// </summary>
    protected override void Act() => Application.OpenLink(url.Value ?? "");
}

public sealed class Quit : LibraryAction
{
    protected override void Act() => Application.Quit();
}

public sealed class SetTargetFrameRate : LibraryAction
{
    [Authored]
    private IntParameter targetFrameRate = 60;

    protected override void Act() => Application.TargetFrameRate = targetFrameRate.Value;
}
