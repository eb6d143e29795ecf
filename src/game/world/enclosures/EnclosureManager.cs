/*
 * Keeps the list of controllers that tie the enclosures in the scene to the player's records.
 * Initialize builds them, RemoveEnclosure takes one out and disposes it, and Shutdown does so for
 * all. An enclosure that is destroyed earlier removes itself through the same method.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;

namespace Wendrel.GameLogic.World.Base;

/// <summary>Gives each enclosure in the scene its record when the camp is built.</summary>
public sealed class EnclosureManager : AbstractSingleton<EnclosureManager>
{
    private readonly List<EnclosureController> enclosureControllers = [];

    public delegate void EnclosureDelegate(EnclosureController enclosure);

    private static List<EnclosureController> Controllers => Instance.enclosureControllers;

    public static void Initialize(IPlayer player)
    {
        // Two enclosures with the same settings share a record, so only the first gets a
        // controller. For the same reason a second call adds no duplicates.
        foreach (var enclosure in Scenes.FindAll<Enclosure>())
            if (enclosure.Settings.Exists())
                CreateController(player.Record.Enclosures.LoadOrCreateRecord(enclosure.Settings), enclosure);
    }

    /// <summary>Null when the record has a controller already.</summary>
    public static EnclosureController? CreateController(EnclosureRecord record, Enclosure enclosure)
    {
        if (record.Controller is not null)
            return null;
        Controllers.Add(new(record, enclosure));
        return Controllers[^1];
    }

    public static bool RemoveEnclosure(EnclosureController controller)
    {
        // A controller that is not in the list is not disposed, so a repeated removal is harmless
        // and returns false.
        if (!Controllers.Remove(controller))
            return false;
        controller.Dispose();
        return true;
    }

    public static void Shutdown()
    {
        // Each pass shortens the list by one, which ends the loop.
        while (Controllers is [.., var last])
            RemoveEnclosure(last);
    }

    /// <summary>Finds the enclosure made for exactly these kinds, not one that merely takes them.</summary>
    public static bool TryGetEnclosure(DinosaurType dinosaurType, [NotNullWhen(true)] out EnclosureController? found) =>
        (found = Controllers.Find(controller => controller.DinosaurType == dinosaurType)) is not null;

    /// <summary>
    /// Walks a copy, so the callback may create or remove enclosures.
    /// </summary>
    public static void ForEachEnclosure(EnclosureDelegate callback) =>
        Array.ForEach(Controllers.ToArray(), callback.Invoke);
}
