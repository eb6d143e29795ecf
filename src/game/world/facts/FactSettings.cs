using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Database;
using Kiroa.Engine.Widgets;
using Kiroa.Extensions;
using Wendrel.GameLogic.Dinosaurs;

namespace Wendrel.GameLogic.Facts;

/// <summary>Something true about one or more kinds of dinosaur.</summary>
public sealed class FactSettings : IdAsset
{
    [Authored, EnumFlagMask]
    public DinosaurType Type { get; private set; } = DinosaurType.Triceratops;

    /// <summary>The id of its text.</summary>
    [Authored, LocalizedString, VerifyLocalizationAvailable]
    public string? Description { get; private set; }

    [Authored, Preview]
    public Sprite? Image { get; private set; }
}

/// <summary>The catalogue of the facts.</summary>
public sealed class FactDatabase : AbstractGenericObjectDatabase<FactSettings>
{
    public static FactSettings? FindFact(Predicate<FactSettings> predicate) =>
        RuntimeDatabaseManager.TryGetDatabase<FactSettings>(out var database) ? database.FindFirst(predicate) : null;

    /// <summary>Tests every fact, and picks one of those that pass.</summary>
    public static FactSettings? GetRandomFact(Predicate<FactSettings> predicate)
    {
        if (!RuntimeDatabaseManager.TryGetDatabase<FactSettings>(out var database))
            return null;
        using var fitting = CachedList<FactSettings>.Get();
        database.FindAll(fitting, predicate);
        return fitting.RandomElementOrNull();
    }
}
