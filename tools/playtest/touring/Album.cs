using Kiroa.UI.Window;

namespace Wendrel.Playtest;

/// <summary>The pictures of a tour. Every text on a picture is proofread as it is taken, and a fault is logged.</summary>
/// <param name="folder">Without one, the screens are proofread and no picture is made.</param>
internal sealed class Album(Session session, string? folder)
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
        var label = $"{++Count:00}-{name}";
        if (folder is null)
            session.Skip();
        else
        {
            var picture = session.Photograph();
            Sheet.Save(picture, Path.Combine(folder, $"{label}.png"));
            sheet.Add(label, picture, ThumbnailWidth / picture.Width);
        }
        windowsSeen.UnionWith(Sight.ShownWindows.Select(window => window.Name));
        foreach (var fault in Proofreading.FaultsOnScreen())
            Log.Error($"{label}: {fault}");
    }

    public void Close()
    {
        if (folder is not null)
            sheet.Save(Path.Combine(folder, "sheet.png"));
    }
}
