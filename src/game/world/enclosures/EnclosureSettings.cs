using Kiroa.Database;
using Wendrel.GameLogic.Dinosaurs;

namespace Wendrel.GameLogic.World.Base;

/// <summary>Which kinds an enclosure takes, and whether it is open from the start.</summary>
public sealed class EnclosureSettings : IdAsset
{
    [Authored]
    public bool IsUnlocked { get; private set; }

    [Authored]
    public DinosaurType Type { get; private set; } = DinosaurType.TyrannosaurusRex;
}

/// <summary>The catalogue of the enclosures.</summary>
public sealed class EnclosureDatabase : AbstractGenericObjectDatabase<EnclosureSettings>;
