using Kiroa.AssetVerifier.Attributes;

namespace Kiroa.Database;

/// <summary>No two assets of the list may share an id: one of them could never be found again.</summary>
public sealed class VerifyDistinctIdsAttribute : AbstractVerifyFieldAttribute
{
    public override bool Verify(object? value, ICollection<Message> messages)
    {
        if (value is not IEnumerable<IIdAsset?> assets)
            return Misused("VerifyDistinctIdsAttribute can only be applied to lists of assets with ids.", messages);
        var shared = assets.OfType<IIdAsset>().GroupBy(asset => asset.Id).FirstOrDefault(group => group.Count() > 1);
        return Require(shared is null, $"The id '{shared?.Key}' is listed more than once.", messages);
    }
}
