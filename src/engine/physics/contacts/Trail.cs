namespace Kiroa.Engine.Physics;

/// <summary>What a collider did between the last two physics steps.</summary>
/// <param name="id">New each time that the collider is enabled.</param>
internal struct Trail(long id)
{
    private (int Version, int Revision, int Layer, LayerMask Touches, BodyBase? Body)? seen;
    private Vector3? center;

    public readonly long Id => id;

    /// <summary>The way that it went; none after a jump, and when it has just appeared.</summary>
    public Vector3? Travel { get; private set; }

    /// <summary>Whether anything happened to it that could begin or end a contact.</summary>
    public bool IsStirred { get; private set; }

    public void Break() => center = null;

    public void Follow(ColliderBase collider, LayerMask touches)
    {
        var now = (collider.Transform.Version, collider.Revision, collider.SceneObject.Layer, touches, collider.Body);
        IsStirred = collider.Body is not null || center is null || seen != now;
        Travel = IsStirred ? collider.Placed.Center - center : Vector3.Zero;
        if (IsStirred)
            (seen, center) = (now, collider.Placed.Center);
    }
}
