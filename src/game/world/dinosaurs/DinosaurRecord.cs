/*
 * Keeps the player's dinosaurs as serializable records that point to other things indirectly: the
 * kind through an AssetRef, the enclosure through an EnclosureRecordRef and the spawnpoint by its
 * Guid. The living body is reached through Controller, which DinosaurController sets and clears.
 * DinosaurRecordRef looks a record up by guid among the local player's dinosaurs, and
 * DinosaurRuntimeDatabase makes a record from the settings of a kind.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.Database;
using Kiroa.Extensions;
using Kiroa.Serialization;
using Wendrel.Database;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Base;

namespace Wendrel.GameLogic.Dinosaurs;

/// <summary>One dinosaur that the player owns.</summary>
[Serializable]
public sealed class DinosaurRecord(DinosaurSettings kind) : SerializedUnique, ISettingsRecord<DinosaurSettings>
{
    private readonly AssetRef<DinosaurSettings> settings = new(kind);
    private readonly EnclosureRecordRef enclosure = new();
    private string? spawnpointId;

    /// <summary>
    /// Left out of the saved data, so a loaded record starts without a body.
    /// DinosaurManager.SpawnDinosaur relies on that, as it refuses a record whose controller is
    /// set.
    /// </summary>
    [NonSerialized]
    private DinosaurController? controller;

    public DinosaurSettings? Settings => settings?.Asset;
    public DinosaurAgent? Agent => controller?.Agent;

    public EnclosureRecord? Enclosure
    {
        get => enclosure?.Record;
        set => enclosure.Record = value;
    }

    /// <summary>Its own place in its enclosure, which is known only while the camp is built.</summary>
    public Spawnpoint? Spawnpoint
    {
        // The id is looked up in whichever enclosure the record has now, so the two have to match.
        // Without an enclosure, or before it is built, this is null, and
        // DinosaurManager.Initialize falls back to the first spawnpoint of the home.
        get => Enclosure?.Enclosure.OrNull()?.GetSpawnpointByGuid(spawnpointId);
        set => spawnpointId = value?.Guid;
    }

    /// <summary>Set while it stands in the camp.</summary>
    public DinosaurController? Controller
    {
        get => controller;
        internal set => controller = value;
    }

    public string GetLocalizedName() => Settings?.Name.GetLocalized() ?? "";
}

/// <summary>Names a dinosaur in the record that the local player uses.</summary>
[Serializable]
public sealed class DinosaurRecordRef : AbstractRecordRef<DinosaurRecord>
{
    public DinosaurRecordRef() { }

    public DinosaurRecordRef(DinosaurRecord? record)
        : base(record) { }

    public DinosaurRecordRef(string? guid)
        : base(guid) { }

    public static implicit operator DinosaurRecordRef(DinosaurRecord? record) => new(record);

    public static implicit operator DinosaurRecord?(DinosaurRecordRef reference) => reference.Record;

    protected override DinosaurRecord? FindRecord(string guid) =>
        LocalPlayer.Instance.Record?.Dinosaurs.GetByGUID(guid);
}

/// <summary>The dinosaurs that the player owns: one of each kind at most.</summary>
[Serializable]
public sealed class DinosaurRuntimeDatabase : SettingsRecordDatabase<DinosaurRecord, DinosaurSettings>
{
    internal const string UnknownDinosaur =
        "There is an dinosaur inside the dinosaur runtime database that does not map to an asset.";

    public DinosaurRuntimeDatabase() { }

    public DinosaurRuntimeDatabase(DinosaurRuntimeDatabase other)
        : base(other) { }

    protected override string OrphanError => UnknownDinosaur;

    public bool TryGetByDinosaurSettings(DinosaurSettings settings, [NotNullWhen(true)] out DinosaurRecord? record) =>
        TryFind(settings, out record);

    protected override DinosaurRecord Create(DinosaurSettings settings) => new(settings);
}
