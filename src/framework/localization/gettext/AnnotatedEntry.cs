namespace Kiroa.Gettext;

/// <summary>What the tool that extracted a message wrote above it: where it is used, and the programmer's comments.</summary>
public abstract class AnnotatedEntry
{
    private protected readonly List<string> references = [];
    private protected readonly List<string> autocomments = [];

    public string[] References => [.. references];
    public string[] AutoComments => [.. autocomments];

    public void AddReference(string reference)
    {
        if (!references.Contains(reference))
            references.Add(reference);
    }

    public void ClearReferences() => references.Clear();

    public void ClearAutoComments() => autocomments.Clear();

    private protected void CopyNotes(AnnotatedEntry source)
    {
        references.AddRange(source.references);
        autocomments.AddRange(source.autocomments);
    }
}
