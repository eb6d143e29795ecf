namespace Kiroa.Graphs;

/// <summary>The named and tagged parts of a graph: graphs, nodes and transitions.</summary>
public abstract class AbstractTaggedGraphObject : AbstractGraphObject, ITaggedGraphObject
{
    public string UniqueName
    {
        get => Name;
        set => Name = value;
    }

    [Authored]
    public string Tag { get; set; } = SceneObject.Untagged;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.CurrentCulture);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (string.IsNullOrEmpty(Tag))
            Tag = SceneObject.Untagged;
    }
}
