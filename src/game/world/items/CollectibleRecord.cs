/*
 * Saves what lies in the camp, where it lies and whether it collects itself. CollectiblesManager
 * rebuilds the models from these records when the camp is loaded.
 */
using Kiroa.Serialization;
using Wendrel.GameLogic.Items;

namespace Wendrel.GameLogic.World;

/// <summary>An item that lies in the camp, waiting to be picked up.</summary>
[Serializable]
public sealed class CollectibleRecord : SerializedUnique
{
    private readonly ItemRecord itemRecord;
    /// <summary>
    /// Set by the first constructor only. CollectiblesManager.Initialize prefers the point it names
    /// to the saved position, so an item follows a point that has been moved.
    /// </summary>
    private readonly string? spawnpointSettingsId;
    private SerializedVector3 position;
    private SerializedQuaternion rotation;
    private bool autoCollect;

    public CollectibleRecord(Spawnpoint spawnpoint, ItemRecord itemRecord, bool autoCollect)
        : this(spawnpoint.position, spawnpoint.rotation, itemRecord, autoCollect) =>
        spawnpointSettingsId = spawnpoint.Guid;

    public CollectibleRecord(Vector3 position, Quaternion rotation, ItemRecord itemRecord, bool autoCollect) =>
        (Position, Rotation, this.itemRecord, AutoCollect) = (position, rotation, itemRecord, autoCollect);

    public ItemRecord ItemRecord => itemRecord;

    /// <summary>Null for an item that lies somewhere else than on a spawn point.</summary>
    public string? SpawnpointSettingsId => spawnpointSettingsId;

    public Vector3 Position
    {
        get => position;
        set => position = value;
    }

    public Quaternion Rotation
    {
        get => rotation;
        set => rotation = value;
    }

    /// <summary>
    /// Read by Collectible.UpdateData when the model is bound, so a later change does not start or
    /// stop a running timer.
    /// </summary>
    public bool AutoCollect
    {
        get => autoCollect;
        set => autoCollect = value;
    }
}
