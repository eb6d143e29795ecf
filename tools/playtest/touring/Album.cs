using Kiroa.Engine.Widgets;
using Kiroa.Localization;
using Kiroa.UI.Window;

namespace Wendrel.Playtest;

/// <summary>The pictures of a tour. Every text on a picture is proofread as it is taken, and a fault is logged.</summary>
internal sealed class Album(Session session, string folder)
{
    private const int SheetWidth = 2600;
    private const float ThumbnailWidth = 512;

    private readonly Sheet sheet = new(SheetWidth);
    private readonly HashSet<string> windowsSeen = [];

    public int Count { get; private set; }

    /// <summary>The menus and dialogs that are on none of the pictures.</summary>
    public IEnumerable<string> WindowsMissed =>
        MenuManager
            .Instance.GetComponentsInChildren<IWindow>(includeInactive: true)
            .Select(window => window.Name)
            .Except(windowsSeen);

    public void Take(string name)
    {
        var picture = session.Photograph();
        var label = $"{++Count:00}-{name}";
        Sheet.Save(picture, Path.Combine(folder, $"{label}.png"));
        sheet.Add(label, picture, ThumbnailWidth / picture.Width);
        windowsSeen.UnionWith(Sight.ShownWindows.Select(window => window.Name));
        foreach (var text in Scenes.FindAll<Text>().Where(text => text.IsActiveAndEnabled))
            if (Proofreading.FaultOf(text) is { } fault)
                Log.Error($"{label}: \"{text.Content}\" {fault} ({text.SceneObject.Path})");
    }

    public void Close() => sheet.Save(Path.Combine(folder, "sheet.png"));
}

/// <summary>What must never be seen in a text.</summary>
public static class Proofreading
{
    public static string? FaultOf(Text text) =>
        text switch
        {
            { Content: "" } => null,
            { IsCut: true } => "is cut",
            { LacksGlyph: true } => "has a letter that the font lacks",
            _ when text.Content.Contains('{') => "has a placeholder that nothing filled",
            _ when Localizer.ContainsKey(text.Content) && Localizer.Get(text.Content) != text.Content => "is an id",
            _ => null,
        };
}
