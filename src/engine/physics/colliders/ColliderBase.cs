namespace Kiroa.Engine.Physics;

/// <summary>What 3D and 2D colliders share: a shape that follows its transform, and is either solid or a trigger.</summary>
public abstract class ColliderBase : Component
{
    /// <summary>What the contact tracker remembers of this collider since it was last enabled.</summary>
    internal Trail Trail;

    private Volume placed;
    private Bounds bounds;
    private bool hasShape;
    private int? placedVersion;

    private protected ColliderBase() { }

    /// <summary>A trigger reports what overlaps it, and stops nothing.</summary>
    [Authored]
    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    [Authored]
    public PhysicsMaterial? SharedMaterial { get; set; }

    /// <summary>The box along the world's axes that holds the collider.</summary>
    public virtual Bounds Bounds => PlacedBounds;

    internal abstract PhysicsSpace Space { get; }

    /// <summary>The body on this object or the nearest above it.</summary>
    internal BodyBase? Body { get; private set; }

    /// <summary>Counts the changes of shape, apart from those that come through the transform.</summary>
    internal int Revision { get; private set; }

    internal int Slot { get; set; }

    internal ref readonly Volume Placed => ref Fresh().placed;

    internal ref readonly Bounds PlacedBounds => ref Fresh().bounds;

    /// <summary>False while its numbers are not finite, or it has no shape; it then takes part in nothing.</summary>
    internal bool HasShape => Fresh().hasShape;

    internal bool MakesContacts => IsActiveAndEnabled && HasShape && Body is not { DetectCollisions: false };

    /// <summary>Adds the convex parts that may reach into a box, for the collider placed as <paramref name="whole"/>.</summary>
    internal virtual void CollectParts(in Volume whole, Bounds near, List<Volume> parts) => parts.Add(whole);

    /// <summary>The room that the shape takes up, and its moments of inertia about its own axes for a mass of 1.</summary>
    internal abstract (float Size, Vector3 Moments) Weigh(in Volume volume);

    internal abstract void Report(ContactPhase phase, in Contact contact);

    /// <summary>The shape in the world, or none.</summary>
    private protected abstract Volume? Place();

    private protected virtual Bounds Measure(in Volume volume) => volume.Bounds;

    /// <summary>The gap from a volume to this collider. It is only exact up to <paramref name="within"/>.</summary>
    internal Gap GapFrom(in Volume volume, float within = 0)
    {
        var nearest = Gap.Endless;
        using var parts = PartsNear(volume.Bounds.Widened(within + Gap.Touching));
        foreach (var part in parts)
            if (Gap.Between(volume, part) is var gap && gap.Distance < nearest.Distance)
                nearest = gap;
        return nearest;
    }

    internal Gap GapFrom(ColliderBase other, float within = 0)
    {
        var nearest = Gap.Endless;
        using var parts = other.PartsNear(PlacedBounds.Widened(within + Gap.Touching));
        foreach (var part in parts)
            if (GapFrom(part, within) is var gap && gap.Distance < nearest.Distance)
                nearest = gap;
        return nearest;
    }

    /// <summary>Where a moving volume, whose bounds are <paramref name="reach"/>, first meets this collider.</summary>
    internal Hit? MetBy(in Volume volume, in Bounds reach, Vector3 direction, float maxDistance)
    {
        if (reach.Crossing(direction, maxDistance, PlacedBounds) is not { } crossing)
            return null;
        Hit? first = null;
        using var parts = PartsNear(crossing);
        foreach (var part in parts)
            if (Gap.Ahead(volume, direction, first?.Gap.Distance ?? maxDistance, part) is { } gap)
                first = new(this, gap, part.Face);
        return first;
    }

    /// <summary>Where another collider, moving on from <paramref name="offset"/> beside its place, first meets this.</summary>
    internal Hit? MetBy(ColliderBase other, Vector3 offset, Vector3 direction, float maxDistance)
    {
        Hit? first = null;
        using var parts = other.PartsNear(Reach.Everywhere);
        foreach (var part in parts)
        {
            var moving = part.Moved(offset);
            first = MetBy(moving, moving.Bounds, direction, first?.Gap.Distance ?? maxDistance) ?? first;
        }
        return first;
    }

    internal void FindBody()
    {
        Body?.Detach(this);
        Body = Space.BodyAbove(Transform);
        if (IsActiveAndEnabled)
            Body?.Attach(this);
    }

    protected override void OnEnable()
    {
        Space.Colliders.Add(this);
        FindBody();
    }

    protected override void OnDisable()
    {
        Space.Colliders.Remove(this);
        Body?.Detach(this);
    }

    protected override void OnParentChanged() => FindBody();

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        placedVersion = null;
        Revision++;
    }

    /// <summary>Calls the components on this object that take a kind of contact, whether enabled or not.</summary>
    private protected void Tell<TReceiver, TNews>(
        ContactPhase phase,
        TNews news,
        Action<TReceiver, ContactPhase, TNews> tell
    )
        where TReceiver : class
    {
        using var receivers = new Snapshot<TReceiver>();
        foreach (var receiver in SceneObject.GetComponents(receivers.Items))
            try
            {
                if (receiver is Component { IsDestroyed: false })
                    tell(receiver, phase, news);
            }
            catch (Exception error)
            {
                Log.Exception(error, receiver as Component);
            }
    }

    private Snapshot<Volume> PartsNear(Bounds near)
    {
        var parts = new Snapshot<Volume>();
        if (HasShape)
            CollectParts(placed, near, parts.Items);
        return parts;
    }

    private ColliderBase Fresh()
    {
        var version = Transform.Version;
        if (placedVersion == version)
            return this;
        placedVersion = version;
        var shape = Place();
        hasShape = shape?.IsFinite() == true;
        placed = hasShape ? shape!.Value : Volume.Point(Transform.Position);
        bounds = hasShape ? Measure(placed) : new(placed.Center, default);
        return this;
    }
}
