using Kiroa.AssetVerifier.Attributes;
using Kiroa.Database;
using Wendrel.Database;

namespace Wendrel.GameLogic.ShowRoom;

/// <summary>One toy set of the show room.</summary>
public sealed class ShowRoomSettings : IdAsset
{
    /// <summary>It carries a <see cref="ShowRoomToyset"/>.</summary>
    [Authored, VerifyNotNull]
    public SceneObject? Template { get; private set; }
}

/// <summary>The toy sets, in the order in which they stand.</summary>
public sealed class ShowRoomReorderableList : SubAsset
{
    [Authored, VerifyContiguous]
    private List<ShowRoomSettings> objects = [];

    [Authored]
    public string? Id { get; private set; }

    public int Count => objects.Count;

    public ShowRoomSettings this[int index] => objects[index];

    protected override void OnEnable()
    {
        base.OnEnable();
        objects ??= [];
    }
}

/// <summary>The catalogue of the toy sets.</summary>
public sealed class ShowRoomDatabase : AbstractGenericObjectDatabase<ShowRoomSettings>
{
    [Authored, VerifyNotNull]
    public ShowRoomReorderableList? ObjectList { get; set; }

    private static ShowRoomDatabase? Registered =>
        RuntimeDatabaseManager.TryGetDatabase<ShowRoomSettings>(out var found) ? found as ShowRoomDatabase : null;

    public static ShowRoomSettings? FindById(string id) =>
        Registered?.FindFirst((ShowRoomSettings toyset) => toyset.Id == id);

    /// <summary>Without a catalogue, the room is empty.</summary>
    public static List<ShowRoomSettings> GetAllShowRoomSettings() =>
        Registered?.ObjectList is { } row ? [.. Enumerable.Range(0, row.Count).Select(index => row[index])] : [];
}
