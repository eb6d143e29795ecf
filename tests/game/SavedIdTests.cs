/*
 * Compares fixed lists of ids with the shipped catalogues, so that renaming or removing an id that
 * a saved game may refer to makes the test fail.
 */
using Kiroa.Database;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Items;
using Wendrel.GameLogic.World.Base;
using Wendrel.Playtest;

namespace Wendrel.Tests;

public sealed class SavedIdTests() : TestWorld(shippedContent: true)
{
    private const string Kinds =
        "triceratops baby-triceratops stegosaurus velociraptor tyrannosaurus deinonychus pterodactyl";

    [Fact]
    public void No_id_that_a_saved_game_may_hold_is_renamed_or_removed()
    {
        RuntimeDatabaseManager.Initialize();

        Keeps<DinosaurSettings>(Kinds);
        Keeps<EnclosureSettings>(Kinds);
        Keeps<ItemSettings>("coins blueprints fruit");
        Keeps<BaseUpgradeSettings>("level-1 level-2 level-3 level-4 level-5 level-6 level-7 level-8");
    }

    /// <summary>
    /// Except leaves the listed ids that the catalogue lacks, so added ids pass and a failure shows
    /// the missing ones.
    /// </summary>
    private static void Keeps<T>(string ids)
        where T : DataAsset, IIdAsset =>
        Assert.Empty(ids.Split(' ').Except(Catalogue.Of<T>().Select(asset => asset.Id)));
}
