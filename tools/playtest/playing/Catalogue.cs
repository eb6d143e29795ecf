/*
 * Lists the existing assets of a type's runtime database, or nothing when there is no such
 * database.
 */
using Kiroa.Database;

namespace Wendrel.Playtest;

/// <summary>What the game's catalogues list.</summary>
public static class Catalogue
{
    public static IEnumerable<T> Of<T>()
        where T : DataAsset, IIdAsset =>
        RuntimeDatabaseManager.TryGetDatabase<T>(out var catalogue) ? catalogue.Where(asset => asset.Exists()) : [];
}
