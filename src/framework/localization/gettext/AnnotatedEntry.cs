namespace Kiroa.Gettext;

/// <summary>What the tool that extracted a message wrote above it: where it is used, and the programmer's comments.</summary>
public abstract class AnnotatedEntry
{
    private readonly List<string> references = [];

    // The same references, so that telling a new one from one already listed does not walk the list.
    private readonly HashSet<string> listed = [];

    private protected readonly List<string> autocomments = [];

    public string[] References => [.. references];
    public string[] AutoComments => [.. autocomments];

    public void AddReference(string reference)
    {
        if (listed.Add(reference))
            references.Add(reference);
    }

    public void ClearReferences()
    {
        references.Clear();
        listed.Clear();
    }

    public void ClearAutoComments() => autocomments.Clear();

    private protected void CopyNotes(AnnotatedEntry source)
    {
        references.AddRange(source.references);
        listed.UnionWith(source.listed);
        autocomments.AddRange(source.autocomments);
    }

    /// <summary>Removes the references that match, and tells whether there were any.</summary>
    private protected bool RemoveReferences(Predicate<string> match)
    {
        listed.RemoveWhere(match);
        return references.RemoveAll(match) > 0;
    }
}
