using Kiroa;
using Kiroa.Engine.Navigation;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Base;

namespace Wendrel.GameLogic.Dinosaurs;

/// <summary>Puts the player's dinosaurs into the camp, and takes them out again.</summary>
public sealed class DinosaurManager : AbstractSingleton<DinosaurManager>
{
    private const float GroundSearchRadius = 1000;

    private readonly List<DinosaurController> dinosaurs = [];

    /// <summary>Those that stand in the camp, in the order in which they came.</summary>
    public static IReadOnlyList<DinosaurController> Dinosaurs => Instance.dinosaurs;

    public static void Initialize(IPlayer player)
    {
        foreach (var record in player.Record.Dinosaurs)
            if (
                record.Enclosure?.Controller is { } home
                && (record.Spawnpoint ?? home.Enclosure.FindFirst(_ => true)) is { } spawnpoint
            )
                SpawnDinosaur(home, record, spawnpoint);
    }

    public static DinosaurController? SpawnDinosaur(
        EnclosureController enclosureController,
        DinosaurRecord dinosaurRecord,
        Spawnpoint spawnpoint
    )
    {
        var enclosure = enclosureController.Enclosure.Transform;
        var position = enclosure.TransformPoint(spawnpoint.position);
        if (NavMesh.SamplePosition(position, out var ground, GroundSearchRadius))
            position = ground.Position;
        return SpawnDinosaur(dinosaurRecord, position, enclosure.Rotation * spawnpoint.rotation);
    }

    /// <summary>Null for a dinosaur that stands in the camp already, or has no model with an agent.</summary>
    public static DinosaurController? SpawnDinosaur(
        DinosaurRecord record,
        Vector3? position = null,
        Quaternion? rotation = null
    )
    {
        if (
            record.Controller is not null
            || record.Settings?.Model.OrNull()?.GetComponent<DinosaurAgent>() is not { } model
        )
            return null;
        var body = SceneObjectPool.Instantiate(
            model.SceneObject,
            null,
            position ?? Vector3.Zero,
            rotation ?? Quaternion.Identity
        );
        // A reused body wakes where the pool kept it, and would take hold of the ground there.
        body.GetComponent<NavAgent>()?.Warp(position ?? Vector3.Zero);
        var controller = CreateController(record, body.GetComponent<DinosaurAgent>()!);
        if (controller is not null)
            Instance.dinosaurs.Add(controller);
        return controller;
    }

    public static DinosaurController? CreateController(DinosaurRecord record, DinosaurAgent agent)
    {
        if (record.Controller is null)
            return new(record, agent);
        Log.Error("The dinosaur already has a controller attached.");
        return null;
    }

    /// <summary>Unlinks the dinosaur from its record, and leaves its body where it is.</summary>
    public static bool RemoveDinosaur(DinosaurController controller)
    {
        if (!Instance.dinosaurs.Remove(controller))
            return false;
        controller.Dispose();
        return true;
    }

    public static bool DestroyDinosaur(DinosaurController controller)
    {
        var wasListed = RemoveDinosaur(controller);
        SceneObjectPool.ReturnToPool(controller.Agent.OrNull()?.SceneObject);
        return wasListed;
    }

    public static void Clear()
    {
        while (Instance.dinosaurs is [var first, ..])
            DestroyDinosaur(first);
    }

    public static void Shutdown() => Clear();
}
