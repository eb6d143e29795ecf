/*
 * Gives the save tests a graph that its field initialisers alone fill with known values, and since
 * the tests compare those values and the order of the fields literally, a change here must be
 * matched there.
 */
using Kiroa.Database;
using Kiroa.General;
using Kiroa.Serialization;

namespace Kiroa.Tests.Foundation;

public enum Fruit
{
    Apple,
    /// <summary>
    /// The gap after Apple, which is 0, tells a saved number (7) from a saved position (1).
    /// </summary>
    Pear = 7,
}

public sealed class PetSettings : IdAsset
{
    [Authored]
    public AssetRef<PetSettings> friend = new();

    [Authored]
    public MinMaxFloat size;
}

public sealed class PetDatabase : AbstractGenericObjectDatabase<PetSettings>;

[Serializable]
public sealed class PetRecord(string settingsId = "rex") : SerializedUnique
{
    public AssetRef<PetSettings> settings = new(settingsId);
    public SerializedVector3 position = new(1, 2, 3);

    /// <summary>
    /// Starts non-null, so that null in a copy shows both that the field was left out and that no
    /// initialiser refilled it.
    /// </summary>
    [NonSerialized]
    public string? runtimeOnly = "not for the disk";
}

[Serializable]
public sealed class PetStore : RuntimeDatabase<PetRecord>;

/// <summary>Has one of each shape that the real saved game has.</summary>
[Serializable]
public sealed class SampleSave : SerializedUnique
{
    public string name = "Zoë";
    public Dictionary<Fruit, int> credits = new() { [Fruit.Pear] = 12, [Fruit.Apple] = 3 };
    public DateTime creationTime = new(2020, 2, 29, 13, 14, 15, DateTimeKind.Local);
    public List<PetRecord> strays = [new("stray")];
    public PetStore pets = [new()];
    public int highScore = -1;
    public Fruit favourite = Fruit.Pear;
    public object?[] oddments = [null, 1.5f, "text", new[] { 1, 2 }, Fruit.Pear, 2.5m];
}
