namespace Kiroa.Engine.Navigation;

/// <summary>The corners of a way over the mesh, from its start to its end.</summary>
public sealed class NavPath
{
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    public IReadOnlyList<Vector3> Corners => [.. Waypoints.Select(waypoint => waypoint.Position)];

    internal List<Waypoint> Waypoints { get; } = [];

    internal void Clear(NavPathStatus status)
    {
        Waypoints.Clear();
        Status = status;
    }
}

/// <summary>How far a path gets.</summary>
public enum NavPathStatus
{
    Complete = 0,

    /// <summary>The destination cannot be reached, and the path ends as near to it as can be.</summary>
    Partial = 1,
    Invalid = 2,
}

/// <summary>A corner of a path, and the link that leads on from it, if one does.</summary>
internal readonly record struct Waypoint(Vector3 Position, NavLink? Link = null);
