/*
 * Joins a saved EnclosureRecord to the Enclosure in the scene, and answers questions that need
 * both, such as which spawn points are free. The constructor sets the links on both sides and
 * Dispose clears them. EnclosureManager owns the controllers.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa;
using Kiroa.Extensions;
using Wendrel.GameLogic.Dinosaurs;

namespace Wendrel.GameLogic.World.Base;

/// <summary>Links an enclosure's record to its place in the scene.</summary>
public sealed class EnclosureController : IDisposable
{
    /// <summary>
    /// Overwrites any controller the two had, which is why EnclosureManager.CreateController tests
    /// the record first.
    /// </summary>
    public EnclosureController(EnclosureRecord record, Enclosure enclosure)
    {
        (Record, Enclosure) = (record, enclosure);
        record.Controller = this;
        enclosure.Controller = this;
    }

    public Enclosure Enclosure { get; }
    public EnclosureRecord Record { get; }
    public bool IsUnlocked => Record.IsUnlocked;
    public bool IsEmpty => Record.IsEmpty;
    public DinosaurType DinosaurType => Enclosure.Settings?.Type ?? 0;

    public bool IsInteractable
    {
        get => Enclosure.IsInteractable;
        set => Enclosure.IsInteractable = value;
    }

    /// <summary>
    /// Entries that no longer resolve give null, and OfType drops them. The query runs anew on each
    /// use, so it follows changes in the record.
    /// </summary>
    private IEnumerable<DinosaurRecord> Residents =>
        Enumerable.Range(0, Record.NumDinosaurs).Select(Record.GetDinosaurAt).OfType<DinosaurRecord>();

    public static implicit operator bool([NotNullWhen(true)] EnclosureController? controller) => controller is not null;

    public DinosaurController? FindFirst(Predicate<DinosaurController> predicate) =>
        Residents
            .Select(resident => resident.Controller)
            .FirstOrDefault(found => found is not null && predicate(found));

    /// <summary>
    /// With points A, B and C and residents on A and C, only B is free. Without residents every
    /// point is, and with none free the result is null.
    /// </summary>
    public Spawnpoint? GetRandomFreeSpawnpoint()
    {
        using var free = CachedList<Spawnpoint>.Get();
        Enclosure.FindAll(free, point => Residents.All(resident => resident.Spawnpoint != point));
        return free.RandomElementOrNull();
    }

    // An enclosure neither answers a tap nor shows its state, so these three have nothing to do.
    public void TryInteraction() { }

    public void UpdateUnlocked(bool immediately) { }

    public void UpdateEnclosureState() { }

    public void Dispose()
    {
        Record.Controller = null;
        // The enclosure may be in the middle of its own destruction here, hence OrNull.
        Enclosure.OrNull()?.Controller = null;
    }
}
