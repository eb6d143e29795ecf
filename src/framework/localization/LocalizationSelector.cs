namespace Kiroa.Localization;

/// <summary>A text id, with a filter for a tool that offers ids to pick from.</summary>
[Obsolete("Use a string marked [LocalizedString].")]
public sealed class LocalizationSelector(string filter)
{
    public LocalizationSelector()
        : this("") { }

    [Authored]
    public string LocaID { get; private set; } = "";

    [Authored]
    public string Filter { get; private set; } = filter;

    public string LocalizedString => Localizer.Get(LocaID);
}
