namespace Kiroa.Engine.Navigation;

/// <summary>A way between two places of the mesh that is not walked: a jump, a drop, a flight.</summary>
public sealed class NavLink : Component
{
    /// <summary>In the object's own space, like <see cref="End"/>.</summary>
    [Authored]
    public Vector3 Start { get; private set; }

    [Authored]
    public Vector3 End { get; private set; }

    [Authored]
    public bool Bidirectional { get; private set; } = true;

    [Authored]
    public int Area { get; private set; }

    [Authored]
    public NavLinkType Type { get; private set; }

    /// <summary>Paths are only planned over an activated link.</summary>
    [Authored]
    public bool Activated { get; set; } = true;

    internal int Id { get; private set; }

    protected override void OnCreate() => Id = Id > 0 ? Id : NavMesh.State.NextLinkId();

    protected override void OnEnable() => NavMesh.State.Add(this);

    protected override void OnDisable() => NavMesh.State.Remove(this);
}

/// <summary>What kind of crossing a link is, for whoever plays it.</summary>
public enum NavLinkType
{
    Manual = 0,
    DropDown = 1,
    JumpAcross = 2,
}

/// <summary>The link that an agent is on, with its ends in the order in which the agent passes them.</summary>
public readonly record struct NavLinkData(
    bool Valid,
    bool Activated,
    int InstanceId,
    NavLinkType Type,
    Vector3 Start,
    Vector3 End
);
