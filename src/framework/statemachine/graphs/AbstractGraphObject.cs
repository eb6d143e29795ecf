namespace Kiroa.Graphs;

/// <summary>A part of a graph, with an identity that all its copies share.</summary>
public interface IGraphObject
{
    string Guid { get; }
    int GuidHash { get; }
    IGraphController? Controller { get; }

    void InitGuid();
}

/// <summary>Something that carries a free tag.</summary>
public interface ITaggedObject
{
    string Tag { get; set; }
}

/// <summary>A part of a graph that carries a tag.</summary>
public interface ITaggedGraphObject : IGraphObject, ITaggedObject;

/// <summary>The data asset behind every graph, node, transition, action, condition and parameter.</summary>
public abstract class AbstractGraphObject : DataAsset, IGraphObject
{
    public const int InvalidGuidHash = 0;
    public const string? InvalidGuid = null;

    [Authored]
    private string? guid = InvalidGuid;

    public string Guid
    {
        get
        {
            if (string.IsNullOrEmpty(guid))
                InitGuid();
            return guid!;
        }
    }

    [Authored]
    public int GuidHash { get; private set; }

    public abstract IGraphController? Controller { get; }

    public void InitGuid() => SetGuid(System.Guid.NewGuid());

    internal void SetGuid(Guid identity)
    {
        guid = identity.ToString();
        GuidHash = GraphUtilities.StringToHash(guid);
    }

    protected override void OnEnable()
    {
        HideFlags = HideFlags.HiddenInHierarchy;
        if (GuidHash == InvalidGuidHash)
            InitGuid();
    }

    /// <summary>Copies the authored members. What a part owns or points at is for its caller to link.</summary>
    protected static T Copy<T>(T original, HideFlags hiddenFlags)
        where T : AbstractGraphObject
    {
        var copy = Clone(original);
        copy.HideFlags = hiddenFlags;
        return copy;
    }

    protected static void DestroyAll(IReadOnlyList<AbstractGraphObject?> owned)
    {
        for (var i = owned.Count - 1; i >= 0; i--)
            owned[i]?.DestroyNow();
    }
}
