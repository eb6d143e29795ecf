using Kiroa.AssetVerifier.Attributes;
using Kiroa.Serialization;

namespace Wendrel.GameLogic.World;

/// <summary>An authored place. Saved games know it by a GUID that follows from its name.</summary>
[Serializable]
public sealed class Spawnpoint : SerializedUnique
{
    [Authored]
    public Vector3 position;

    [Authored]
    public Quaternion rotation = Quaternion.Identity;

    [Authored, VerifyNotNullOrEmpty]
    public string? Name
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                SetGuid(NameHash.GuidOf(value).ToString());
        }
    }
}
