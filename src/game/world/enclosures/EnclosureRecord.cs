/*
 * Saves whether an enclosure is open and which dinosaurs live in it, and announces changes of the
 * lock through events. Settings and dinosaurs are saved as references and resolved when read, so
 * either can come back as null. AddDinosaur and RemoveDinosaur keep the list and the dinosaur's
 * own Enclosure in step. The database creates records on demand, and EnclosureRecordRef lets other
 * saved data name one by GUID.
 */
using System.Runtime.Serialization;
using Kiroa.Database;
using Kiroa.EventSystems;
using Kiroa.Serialization;
using Wendrel.Database;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.World.Base.Events;

namespace Wendrel.GameLogic.World.Base;

/// <summary>Whether the player has opened an enclosure, and who lives in it.</summary>
[Serializable]
public sealed class EnclosureRecord(EnclosureSettings settings) : SerializedUnique, ISettingsRecord<EnclosureSettings>
{
    private bool isUnlocked = settings.IsUnlocked;
    /// <summary>
    /// The saved link to the settings; the asset itself is only cached.
    /// </summary>
    private readonly string? enclosureSettingsId = settings.Id;
    private readonly List<DinosaurRecordRef> dinosaurs = [];

    [NonSerialized]
    private EnclosureController? controller;

    [NonSerialized]
    private EnclosureSettings? cachedEnclosureSettings = settings;

    public delegate void DinosaurDelegate(DinosaurRecord? dinosaur);

    public string? EnclosureSettingId => enclosureSettingsId;
    public DinosaurType DinosaurType => Settings?.Type ?? 0;
    public Enclosure? Enclosure => controller?.Enclosure;
    public bool IsEmpty => NumDinosaurs == 0;
    public int NumDinosaurs => dinosaurs.Count;

    /// <summary>
    /// After loading, the cache is empty, so the first read looks the asset up by id and keeps it.
    /// A failed lookup gives null and is tried again on the next read.
    /// </summary>
    public EnclosureSettings? Settings =>
        cachedEnclosureSettings.Exists()
        || RuntimeDatabaseManager.TryGetAsset(enclosureSettingsId, out cachedEnclosureSettings)
            ? cachedEnclosureSettings
            : null;

    public bool IsUnlocked
    {
        get => isUnlocked;
        set
        {
            // Setting the same value again sends no event.
            if (isUnlocked == value)
                return;
            // Stored before the event goes out, so that listeners who read the record see the new
            // state.
            isUnlocked = value;
            if (value)
                EventSystem.Instance.SendEvent<EnclosureUnlockedEvent>(change => change.Record = this);
            else
                EventSystem.Instance.SendEvent<EnclosureLockedEvent>(change => change.Record = this);
        }
    }

    /// <summary>Set while the camp's scene is loaded.</summary>
    public EnclosureController? Controller
    {
        get => controller;
        internal set => controller = value;
    }

    /// <summary>
    /// Null for an index outside the list, and also for an entry whose dinosaur no longer resolves.
    /// </summary>
    public DinosaurRecord? GetDinosaurAt(int index) => dinosaurs.ElementAtOrDefault(index)?.Record;

    /// <summary>
    /// One dinosaur at most, and it must share a flag with the enclosure. An enclosure for 1 and 2
    /// has the type 3: a Velociraptor gives 3 &amp; 2 = 2 and fits, a Stegosaurus gives 3 &amp; 4 =
    /// 0 and does not. Missing settings count as 0, which fits nothing.
    /// </summary>
    public bool CanAddDinosaur(DinosaurRecord dinosaurRecord) =>
        IsUnlocked && IsEmpty && (DinosaurType & (dinosaurRecord.Settings?.Type ?? 0)) != 0;

    /// <summary>Does not ask <see cref="CanAddDinosaur"/>.</summary>
    public bool AddDinosaur(DinosaurRecord dinosaurRecord)
    {
        // A dinosaur is listed once; false means that nothing has changed.
        if (EntryOf(dinosaurRecord) is not null)
            return false;
        dinosaurs.Add(new(dinosaurRecord));
        dinosaurRecord.Enclosure = this;
        return true;
    }

    public bool RemoveDinosaur(DinosaurRecord dinosaurRecord)
    {
        if (EntryOf(dinosaurRecord) is not { } entry)
            return false;
        dinosaurs.Remove(entry);
        dinosaurRecord.Enclosure = null;
        return true;
    }

    /// <summary>Visits a copy, so the callback may add and remove dinosaurs.</summary>
    public void ForEachDinosaur(DinosaurDelegate callback) =>
        Array.ForEach(dinosaurs.ToArray(), entry => callback(entry.Record));

    // By GUID, because an entry no longer resolves once the player has let the dinosaur go.
    private DinosaurRecordRef? EntryOf(DinosaurRecord dinosaur) => dinosaurs.Find(entry => entry.Guid == dinosaur.Guid);

    /// <summary>A missing id is one that no catalogue knows, but the list of those who live here is needed.</summary>
    [OnDeserialized]
    private void RejectGaps(StreamingContext context)
    {
        // Loading can bypass the constructor and leave the list null. A null entry would make
        // EntryOf throw later, as it reads each GUID without a test.
        if (dinosaurs is null || dinosaurs.Contains(null!))
            throw new SerializationException("A stored enclosure has lost some of its parts.");
    }
}

/// <summary>Names an enclosure in the record that the local player uses.</summary>
[Serializable]
public sealed class EnclosureRecordRef : AbstractRecordRef<EnclosureRecord>
{
    public EnclosureRecordRef() { }

    public EnclosureRecordRef(EnclosureRecord? record)
        : base(record) { }

    public EnclosureRecordRef(string? guid)
        : base(guid) { }

    /// <summary>
    /// A null record still gives a reference object, one that names nothing.
    /// </summary>
    public static implicit operator EnclosureRecordRef(EnclosureRecord? record) => new(record);

    public static implicit operator EnclosureRecord?(EnclosureRecordRef reference) => reference.Record;

    /// <summary>
    /// Searches only the local player's records, and gives null while that player has none loaded.
    /// </summary>
    protected override EnclosureRecord? FindRecord(string guid) =>
        LocalPlayer.Instance.Record?.Enclosures.GetByGUID(guid);
}

/// <summary>The records of the enclosures that the camp has had.</summary>
[Serializable]
public sealed class EnclosureRuntimeDatabase : SettingsRecordDatabase<EnclosureRecord, EnclosureSettings>
{
    public EnclosureRuntimeDatabase() { }

    public EnclosureRuntimeDatabase(EnclosureRuntimeDatabase other)
        : base(other) { }

    public EnclosureRecord LoadOrCreateRecord(EnclosureSettings settings) => LoadOrCreate(settings);

    /// <summary>
    /// An id that no catalogue knows gives null and creates no record.
    /// </summary>
    public EnclosureRecord? LoadOrCreateRecord(string settingsId) =>
        RuntimeDatabaseManager.TryGetAsset<EnclosureSettings>(settingsId, out var settings)
            ? LoadOrCreate(settings)
            : null;

    protected override EnclosureRecord Create(EnclosureSettings settings) => new(settings);
}
