using System.Runtime.InteropServices;

namespace Kiroa.Engine.Physics;

/// <summary>
/// Finds what touches what after each physics step, and reports how that has changed. Only a collider that has stirred
/// looks for partners, and only on the layers that it touches.
/// </summary>
internal sealed class ContactTracker(ColliderSet colliders, LayerMatrix matrix)
{
    // The solver leaves resting bodies a hair apart, and they must still count as touching.
    private const float SolidMargin = 0.02f;

    private readonly List<ColliderBase>[] byLayer =
    [
        .. Enumerable.Range(0, Layers.Count).Select(_ => new List<ColliderBase>()),
    ];
    private Dictionary<(long, long, bool), Contact> current = [];
    private Dictionary<(long, long, bool), Contact> earlier = [];

    /// <summary>Adds the contacts that a collider had at the last step, as it sees them.</summary>
    public void Collect(ColliderBase collider, List<Contact> contacts)
    {
        foreach (var (_, contact) in current)
            if (contact.IsIntact && (contact.Own == collider || contact.Other == collider))
                contacts.Add(contact.Own == collider ? contact : contact.Reversed);
    }

    public void Step()
    {
        (earlier, current) = (current, earlier);
        current.Clear();
        var usedLayers = Survey();
        foreach (var (key, contact) in earlier)
            if (
                contact is
                { IsIntact: true, IsFleeting: false, Own.Trail.IsStirred: false, Other.Trail.IsStirred: false }
            )
                current[key] = contact with { RelativeVelocity = default };
        foreach (var collider in colliders.All)
            if (collider.Trail.IsStirred && collider.MakesContacts)
                FindPartners(collider, usedLayers);

        foreach (var (key, contact) in earlier)
            if (!current.ContainsKey(key))
                Report(ContactPhase.Exit, contact);

        // A contact that an earlier report ends before anyone has heard of it is dropped, so that it does not exit.
        foreach (var (key, contact) in current)
            if (contact.IsIntact)
                Report(earlier.ContainsKey(key) ? ContactPhase.Stay : ContactPhase.Enter, contact);
            else if (!earlier.ContainsKey(key))
                current.Remove(key);
    }

    private int Survey()
    {
        foreach (var layer in byLayer)
            layer.Clear();
        var usedLayers = 0;
        foreach (var collider in colliders.All)
        {
            var layer = collider.SceneObject.Layer;
            collider.Trail.Follow(collider, matrix[layer]);
            if (!collider.MakesContacts)
                continue;
            byLayer[layer].Add(collider);
            usedLayers |= 1 << layer;
        }
        return usedLayers;
    }

    private void FindPartners(ColliderBase own, int usedLayers)
    {
        var longestStride = PhysicsSettings.Current.LongestStride;
        var bounds = own.PlacedBounds.Widened(SolidMargin);
        for (var layers = matrix[own.SceneObject.Layer] & usedLayers; layers != 0; layers &= layers - 1)
            foreach (var other in CollectionsMarshal.AsSpan(byLayer[BitOperations.TrailingZeroCount(layers)]))
            {
                if (other.Trail.IsStirred && other.Slot <= own.Slot)
                    continue;

                // Only the difference counts, so a shift of the whole world sweeps nothing and hides nothing.
                var travel = own.Trail.Travel - other.Trail.Travel ?? default;
                travel = travel.LengthSquared() <= longestStride * longestStride ? travel : default;
                var swept = new Bounds(bounds.Center - travel / 2, bounds.Size + Vector3.Abs(travel));
                if (
                    swept.Intersects(other.PlacedBounds)
                    && CanMeet(own, other)
                    && Meet(own, other, travel) is { } contact
                )
                    current[contact.Key] = contact;
            }
    }

    private static bool CanMeet(ColliderBase one, ColliderBase other)
    {
        if (one.Body is not null || other.Body is not null)
            return one.Body != other.Body
                && (one.IsTrigger || other.IsTrigger || !CharacterJoint.Joins(one.Body, other.Body));

        // Solid scenery that has only been set down is not colliding with the ground.
        var isScenery = !one.IsTrigger && !other.IsTrigger && IsJustSetDown(one, other);
        return !isScenery && one.SceneObject != other.SceneObject;
    }

    private static bool IsJustSetDown(ColliderBase one, ColliderBase other) =>
        (one.Trail.Travel is null || !one.Trail.IsStirred) && (other.Trail.Travel is null || !other.Trail.IsStirred);

    private Contact? Meet(ColliderBase own, ColliderBase other, Vector3 travel)
    {
        var margin = own.IsTrigger || other.IsTrigger ? 0 : SolidMargin;
        var contact = new Contact(own, other, other.GapFrom(own, margin))
        {
            RelativeVelocity = -travel / Time.PhysicsStep,
        };
        if (contact.Gap.Distance <= margin)
            return contact;
        if (travel.Approximately(Vector3.Zero) || earlier.ContainsKey(contact.Key))
            return null;
        return other.MetBy(own, -travel, travel.Normalized, travel.Length()) is { } hit
            ? contact with
            {
                Gap = hit.Gap with { Distance = 0 },
                IsFleeting = true,
            }
            : null;
    }

    private static void Report(ContactPhase phase, in Contact contact)
    {
        // Both hear of it even if the first one's answer is to vanish, as a coin's is.
        var otherIsThere = contact.Other.Trail.Id == contact.OtherId;
        if (contact.Own.Trail.Id == contact.OwnId)
            contact.Own.Report(phase, contact);
        if (otherIsThere && contact.Other.Exists())
            contact.Other.Report(phase, contact.Reversed);
    }
}
