namespace Kiroa.Engine.Physics;

/// <summary>
/// Questions to the 3D colliders, as they stand at this moment. A cast passes through whatever it starts inside. With
/// no layer mask, every layer but <see cref="Layers.IgnoreCasts"/> takes part.
/// </summary>
public static class PhysicsScene
{
    private const float Endless = float.PositiveInfinity;

    private static readonly PerWorld<PhysicsSpace> space = new(() => new SolidSpace());

    public static Vector3 Gravity
    {
        get => Space.Gravity;
        set => Space.Gravity = value;
    }

    /// <summary>Which layers make contact with which.</summary>
    public static LayerMatrix Matrix => Space.Matrix;

    internal static PhysicsSpace Space => space.Value;

    public static bool Raycast(
        Ray ray,
        out CastHit hit,
        float maxDistance = Endless,
        LayerMask? layerMask = null,
        TriggerInteraction triggers = default
    ) => Cast(Volume.Point(ray.Origin), ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <inheritdoc cref="CastAll"/>
    public static CastHit[] RaycastAll(
        Ray ray,
        float maxDistance = Endless,
        LayerMask? layerMask = null,
        TriggerInteraction triggers = default
    ) => CastAll(Volume.Point(ray.Origin), ray.Direction, maxDistance, layerMask, triggers);

    public static bool Linecast(
        Vector3 start,
        Vector3 end,
        out CastHit hit,
        LayerMask? layerMask = null,
        TriggerInteraction triggers = default
    ) => Raycast(new(start, end - start), out hit, Vector3.Distance(start, end), layerMask, triggers);

    /// <summary>Moves a sphere, a box or a capsule along a direction until it meets a collider.</summary>
    public static bool Cast(
        in Volume volume,
        Vector3 direction,
        out CastHit hit,
        float maxDistance = Endless,
        LayerMask? layerMask = null,
        TriggerInteraction triggers = default
    ) => CastHit.Found(Space.Colliders.Cast(volume, direction, maxDistance, SieveOf(layerMask, triggers)), out hit);

    /// <summary>One hit for each collider on the way, nearest first.</summary>
    public static CastHit[] CastAll(
        in Volume volume,
        Vector3 direction,
        float maxDistance = Endless,
        LayerMask? layerMask = null,
        TriggerInteraction triggers = default
    )
    {
        using var hits = new Snapshot<Hit>();
        Space.Colliders.Cast(volume, direction, maxDistance, SieveOf(layerMask, triggers), hits.Items);
        return [.. hits.Items.Select(CastHit.From)];
    }

    /// <summary>Whether any collider overlaps the volume.</summary>
    public static bool Check(in Volume volume, LayerMask? layerMask = null, TriggerInteraction triggers = default) =>
        Space.Colliders.Overlap<Collider>(volume, SieveOf(layerMask, triggers)) is not null;

    public static Collider[] Overlap(
        in Volume volume,
        LayerMask? layerMask = null,
        TriggerInteraction triggers = default
    )
    {
        using var found = new Snapshot<Collider>();
        Space.Colliders.Overlap(volume, SieveOf(layerMask, triggers), found.Items);
        return [.. found.Items];
    }

    internal static Sieve SieveOf(LayerMask? layerMask, TriggerInteraction triggers) =>
        new(
            layerMask ?? ~(1 << Layers.IgnoreCasts),
            triggers == TriggerInteraction.UseGlobal
                ? PhysicsSettings.Current.QueriesFindTriggers
                : triggers == TriggerInteraction.Collide
        );
}
