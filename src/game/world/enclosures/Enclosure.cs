/*
 * Represents a fenced place in the scene, with its spawn points, its collider and the state of a
 * drag. EnclosureManager pairs it with a saved record by setting Controller, and its destruction
 * undoes that pairing. The collider doubles as the switch for interaction, since disabling it
 * keeps the pointer from hitting the enclosure.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Widgets;

namespace Wendrel.GameLogic.World.Base;

/// <summary>A fenced place in the camp for one dinosaur. It takes the pointer's events, and a tap does nothing.</summary>
public sealed class Enclosure : CachedComponent, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Placed relative to the enclosure.</summary>
    [Authored, VerifyContiguous, VerifyNotEmpty]
    private Spawnpoint[] spawnpoints = [];

    private Collider? cachedCollider;

    [Authored, VerifyNotNull]
    public EnclosureSettings? Settings { get; private set; }

    public EnclosureController? Controller { get; set; }
    public int NumSpawnpoints => spawnpoints.Length;
    public bool IsDragging { get; private set; }
    public Vector2 DragStart { get; private set; }

    /// <summary>
    /// Without a collider this reads false, and setting it does nothing.
    /// </summary>
    public bool IsInteractable
    {
        get => Collider?.Enabled ?? false;
        set => Collider?.Enabled = value;
    }

    /// <summary>
    /// Looked up on first use and then kept. OrNull lets the callers rely on the null-conditional
    /// operator.
    /// </summary>
    private Collider? Collider => (cachedCollider ??= GetComponent<Collider>()).OrNull();

    /// <summary>
    /// The index must lie between 0 and NumSpawnpoints - 1, or the array throws.
    /// </summary>
    public Spawnpoint GetSpawnPointAt(int index) => spawnpoints[index];

    public Spawnpoint? FindFirst(Predicate<Spawnpoint> predicate) => Array.Find(spawnpoints, predicate);

    public void FindAll(List<Spawnpoint> list, Predicate<Spawnpoint> predicate) =>
        list.AddRange(Array.FindAll(spawnpoints, predicate));

    public Spawnpoint? GetSpawnpointByGuid(string? spawnpointGuid) => FindFirst(point => point.Guid == spawnpointGuid);

    /// <summary>A locked enclosure looks like an open one.</summary>
    public void UpdateUnlocked(bool immediately) { }

    public void OnPointerClick(PointerEventData eventData) { }

    /// <summary>
    /// DragStart keeps its value after the drag ends, so it means something only together with
    /// IsDragging.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData) => (DragStart, IsDragging) = (eventData.Position, true);

    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        IsInteractable = true;
    }

    /// <summary>
    /// The manager drops the controller and disposes it, which clears the record's link too. After
    /// EnclosureManager.Shutdown the controller is already null and nothing is left to do.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Controller is not null)
            EnclosureManager.RemoveEnclosure(Controller);
    }
}
