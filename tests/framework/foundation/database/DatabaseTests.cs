/*
 * Tests how pets written in YAML are catalogued by RuntimeDatabaseManager and found again by id
 * through AssetRef, and how a record store reuses its places. The constructor writes the same
 * three files before every test: two with pets and one that configures a PetDatabase from their
 * folder. Most lookups call no Initialize first, since the manager sets itself up on demand.
 */
using Kiroa.Database;
using Kiroa.Extensions;
using Kiroa.General;

namespace Kiroa.Tests.Foundation;

public sealed class DatabaseTests : TestWorld
{
    public DatabaseTests()
    {
        // The defaults apply to each entry, so tom gets the size 1 to 3. A single number sets both
        // ends, so tim gets 2 to 2.
        Write(
            "pets/small.yaml",
            """
            each: PetSettings
            defaults: { size: [1, 3] }
            tom: { friend: "small#tim" }
            tim: { id: timothy, size: 2 }
            """
        );
        // Inherits tim's minimum of 2 and replaces only the maximum, which gives 2 to 9.
        Write("pets/rex.yaml", "{ is: PetSettings, extends: 'small#tim', size: { max: 9 } }");
        Write(
            "runtime-database-manager.yaml",
            "{ is: RuntimeDatabaseManager, databases: [PetDatabase: { from: pets }] }"
        );
    }

    /// <summary>
    /// The conversion from AssetRef to PetSettings does the lookup by id and gives null when no pet
    /// is found.
    /// </summary>
    private static PetSettings? Pet(string id) => new AssetRef<PetSettings>(id);

    /// <summary>
    /// The file rex comes before small, and entries keep their order within a file. An explicit id
    /// replaces the name, as with timothy, but rex does not inherit that id from the pet he
    /// extends.
    /// </summary>
    [Fact]
    public void Assets_are_catalogued_under_their_names_unless_they_have_an_id()
    {
        Assert.True(RuntimeDatabaseManager.TryGetDatabase<PetSettings>(out var pets));
        Assert.Equal(["rex", "tom", "timothy"], pets.Select(pet => pet.Id));
        Assert.Equal<MinMaxFloat>([new(2, 9), new(1, 3), new(2, 2)], pets.Select(pet => pet.size));
        Assert.Equal("timothy", Pet("tom")!.friend.Id);
        Assert.Same(Pet("rex"), pets.FindFirst(pet => pet.size.max > 5));
        Assert.Null(Pet("nobody"));
        Assert.Equal(0, RuntimeDatabaseManager.GetAssetCount<IdAsset>());
    }

    /// <summary>
    /// The clone stands for a saved copy and finds the pet by id. Once the scene brings its own
    /// PetDatabase, that one replaces the configured catalogue entirely: tom has the size 42 and
    /// rex is gone.
    /// </summary>
    [Fact]
    public void A_saved_reference_finds_its_asset_again_and_prefers_the_scenes_catalogues()
    {
        var saved = new AssetRef<PetSettings>(Pet("rex")).Clone();
        Assert.Same(Pet("rex"), saved.Asset);

        Spawn("Data: { databases: [PetDatabase: { assets: [{ id: tom, size: 42 }] }] }");
        saved.Id = "tom";

        Assert.Equal(42, saved.Asset!.size.min);
        Assert.Null(Pet("rex"));
    }

    [Fact]
    public void Nothing_is_found_between_shutdown_and_initialize()
    {
        Assert.False(RuntimeDatabaseManager.IsInitialized);
        RuntimeDatabaseManager.Initialize();
        RuntimeDatabaseManager.Shutdown();
        // IsInitialized remains true after Shutdown although lookups give null, and a lookup does
        // not refill the catalogues. Only another Initialize does.
        Assert.Equal((true, null), (RuntimeDatabaseManager.IsInitialized, Pet("rex")));

        RuntimeDatabaseManager.Initialize();

        Assert.NotNull(Pet("rex"));
    }

    /// <summary>
    /// The empty entry keeps its place, so the second "a" is at index 2 and the count is 3. A
    /// predicate given to FindAll therefore has to cope with null.
    /// </summary>
    [Fact]
    public void An_empty_entry_is_counted_and_the_later_of_two_equal_ids_wins()
    {
        var pets = Load<PetDatabase>("{ is: PetDatabase, assets: [{ id: a }, ~, { id: a }] }");

        Assert.True(pets.TryGetAsset("a", out var found));
        Assert.Same(pets.GetAssetAt(2), found);
        Assert.Equal(3, pets.FindAll(_ => true).Count);
    }

    /// <summary>
    /// Each mistake yields exactly one log message, and Load does not throw.
    /// </summary>
    [Theory]
    [InlineData("{ is: PetSettings, size: [1, 2, 3] }", "a range such as [1, 3]")]
    [InlineData("{ is: PetSettings, friend: rax }", "did you mean \"rex\"")]
    [InlineData("{ is: PetDatabase, from: pots }", "no PetSettings in a file or folder \"pots\"")]
    public void Mistakes_in_these_forms_are_reported(string yaml, string message)
    {
        Load<DataAsset>(yaml);

        Assert.Contains(message, Assert.Single(TakeLog()));
    }

    /// <summary>
    /// A, B and C take places 0, 1 and 2. D then refills B's place; after A and C leave, E takes
    /// place 2, freed last, and F takes place 0. The second F has a GUID already present and adds
    /// nothing, which leaves F, D, E.
    /// </summary>
    [Fact]
    public void A_store_refills_the_place_freed_last_and_keeps_that_order_when_saved()
    {
        var store = new PetStore();
        foreach (var step in "+A +B +C -B +D -A -C +E +F +F".Split(' '))
        {
            var record = new PetRecord();
            record.SetGuid(step[1..]);
            // The record passed to Remove is a new object, so the store must match by GUID and not
            // by reference.
            _ = step[0] == '+' ? store.Add(record) : store.Remove(record);
        }

        Assert.Equal(["F", "D", "E"], store.Clone().Select(record => record.Guid));
        Assert.Null(store.GetByGUID(null));
        var copy = new RuntimeDatabase<PetRecord>(store);
        // Removes records while the store is being walked, and the copy must keep its three.
        store.ForEach(record => store.Remove(record));
        Assert.Equal((0, 3), (store.Count, copy.Count));
    }
}
