using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;

namespace Kiroa.Database;

/// <summary>An asset that catalogues list and saved games name.</summary>
public interface IIdAsset
{
    string Id { get; }
}

/// <summary>The base of every catalogued settings asset. Its id is its name in the content, unless it says otherwise.</summary>
public abstract class IdAsset : DataAsset, IIdAsset, IReadsContent
{
    public static readonly string? InvalidId = null;

    [Authored, Guid, VerifyNotNullOrEmpty]
    private string? id = InvalidId;

    public virtual string Id => id!;

    public void SetId(string? id) => this.id = id;

    /// <summary>A subclass with a form of its own reads its keys, and passes the node on without them.</summary>
    public virtual void Read(ContentNode node)
    {
        // Set anew for each layer, so that an asset never inherits the id of one that it extends.
        var hasOwnEntry = node.File.Items.Any(entry => entry.Item == this);
        id = hasOwnEntry ? node.Key : node["name"]?.Text ?? node.Path;
        node.FillMembers(this);
    }
}
