using Kiroa;

namespace Wendrel.GameLogic.World;

/// <summary>The camp's ground plane, and the rectangle over which its camera has to stay.</summary>
public sealed class WorldBounds : WeakComponentSingleton<WorldBounds>
{
    [Authored]
    private Vector3[] bounds = new Vector3[4];

    private Vector3[]? cachedWorldPoints;

    [Authored]
    public Transform? UiRoot { get; private set; }

    [Authored]
    public Transform? ObjectRoot { get; private set; }

    public Vector3[] LocalBounds => bounds;

    /// <summary>Worked out once: they do not follow the object.</summary>
    public Vector3[] WorldPoints => cachedWorldPoints ??= [.. bounds.Select(Transform.TransformPoint)];

    public Plane Ground => new(Transform.Up, -Vector3.Dot(Transform.Up, Transform.Position));

    protected override void OnStart() => ObjectRoot = ObjectRoot.OrNull() ?? Transform;
}
