/*
 * Keeps an agent's spot on the ground together with the waypoints it follows and the index of the
 * one ahead. Land has to find a spot before a path can be planned or taken; then Shift moves the
 * agent over the cells and PassCorners advances the index, while on a link Cross does both. A
 * change of mask, cost or ground raises IsStale, which stays up until HeadFor or Take sets the
 * path anew. HeadFor raises it itself on a link, so that Cross replans at the far end.
 */
namespace Kiroa.Engine.Navigation;

/// <summary>An agent's place on the ground, and its progress along a path.</summary>
internal sealed class Walk
{
    private const float CloseEnough = 0.02f;
    private const float WidestCrack = 0.1f;

    private readonly NavPath path = new() { Status = NavPathStatus.Complete };
    private Spot? spot;
    private Vector3 target;

    /// <summary>The waypoint that it is heading for.</summary>
    private int next;

    public Ground? Ground { get; private set; }
    public AreaCosts Costs { get; } = new(NavMesh.GetAreaCost);

    public int AreaMask
    {
        get;
        set
        {
            IsStale |= field != value;
            field = value;
        }
    } = NavMesh.AllAreas;

    public bool IsStale { get; private set; }
    public bool IsOnMesh => spot is not null;
    public Vector3 Position => spot?.Position ?? default;
    public bool HasPath => next < Waypoints.Count;
    public NavPathStatus Status => IsOnMesh ? path.Status : NavPathStatus.Invalid;
    public Vector3 NextCorner => Waypoints[next].Position;
    public Vector3 End => Waypoints[^1].Position;
    public bool IsOnLastLeg => next == Waypoints.Count - 1;
    /// <summary>
    /// A link belongs to the waypoint where it begins, so the agent is on it once that one is
    /// passed. The index is at least 1 whenever there are waypoints, as HeadFor and Take both set
    /// it to 1.
    /// </summary>
    public NavLink? Link => HasPath ? Waypoints[next - 1].Link : null;

    public NavLinkData LinkData =>
        Link is { } link
            ? new(true, link.Activated, link.Id, link.Type, Waypoints[next - 1].Position, NextCorner)
            : default;

    public float Remaining
    {
        get
        {
            var distance = 0f;
            for (var i = next; i < Waypoints.Count; i++)
                distance += Vector3.Distance(i == next ? Position : Waypoints[i - 1].Position, Waypoints[i].Position);
            return distance;
        }
    }

    private List<Waypoint> Waypoints => path.Waypoints;

    public void SetCost(int area, float cost)
    {
        var before = Costs[area];
        Costs[area] = cost;
        // Compares what is read back, since a cost below 1 is stored as 1: setting 0.5 on an area
        // that already costs 1 does not make the path stale.
        IsStale |= Costs[area] != before;
    }

    /// <summary>Finds its footing near a point, on the ground as it is now.</summary>
    public void Land(Vector3 point)
    {
        var ground = NavMesh.State.Ground;
        IsStale |= ground != Ground;
        (Ground, spot) = (ground, ground.Nearest(point, Ground.Grip, NavMesh.AllAreas));
        if (spot is null)
            Forget();
    }

    public void Leave()
    {
        (Ground, spot) = (null, null);
        Forget();
    }

    public void Forget() => path.Clear(NavPathStatus.Complete);

    public bool Plan(Vector3 to, NavPath into)
    {
        into.Clear(NavPathStatus.Invalid);
        // The goal is sought at any distance, but only within the mask. If it or the start is
        // lacking, the status stays Invalid; a partial path counts as success.
        if (spot is { } start && Ground?.Nearest(to, float.PositiveInfinity, AreaMask) is { } goal)
            NavMesh.State.Planner.Plan(start, goal, PassableAreas, Costs, into);
        return into.Status != NavPathStatus.Invalid;
    }

    public bool HeadFor(Vector3 to)
    {
        // A link is crossed to its end first.
        (target, IsStale) = (to, Link is not null);
        if (IsStale)
            return true;
        next = 1;
        return Plan(target, path);
    }

    public void Replan() => HeadFor(target);

    /// <summary>
    /// Makes the last waypoint the target, so a later Replan leads to the same place. Off the mesh,
    /// or given an empty path, it changes nothing.
    /// </summary>
    public bool Take(NavPath other)
    {
        if (!IsOnMesh || other.Waypoints.Count == 0)
            return false;
        path.Clear(other.Status);
        Waypoints.AddRange(other.Waypoints);
        (next, target, IsStale) = (1, End, false);
        return true;
    }

    public NavPath CopyPath()
    {
        var copy = new NavPath { Status = Status };
        if (HasPath)
            copy.Waypoints.AddRange([new(Position), .. Waypoints[next..]]);
        return copy;
    }

    public void Shift(Vector3 offset)
    {
        if (spot is not { } start || Link is not null || !offset.IsFinite() || offset.Equals(Vector3.Zero))
            return;
        var aim = start.Position + offset;
        spot = Ground!.Slide(start, aim.XZ, PassableAreas);

        // A path can lead through a gap that is only a hair wide. Step over what sliding cannot get past there.
        var isCaught = Vector3.Distance(Position, start.Position) < offset.Length() / 4;
        // Searches within the smaller of 0.005 and a quarter of the step: 0.005 for a step of
        // 0.08, but 0.0025 for one of 0.01.
        if (isCaught && HasPath && offset.Length() < WidestCrack)
            spot = Ground.Nearest(aim, MathF.Min(Slicer.Hair, offset.Length() / 4), PassableAreas) ?? spot;
    }

    /// <summary>Goes on along the link that it is on.</summary>
    public void Cross(float stride)
    {
        if (Link is null || spot is not { } start)
            return;
        spot = start with { Position = Vector3.MoveTowards(start.Position, NextCorner, stride) };
        if (!Position.Equals(NextCorner))
            return;
        next++;
        Land(Position);
        if (IsStale)
            Replan();
    }

    /// <summary>Ticks off the corners that it has reached or cut, and plans anew if it has strayed behind a wall.</summary>
    public void PassCorners(float stride, float radius)
    {
        // Once the waypoint where a link begins is passed, Link is set and the loop stops, leaving
        // the rest to Cross.
        while (HasPath && Link is null && HasPassedCorner(stride, radius))
            next++;
        if (HasPath && Link is null && !IsStale && !CanSee(NextCorner))
            Replan();
    }

    public NavHit Trace(Vector3 to)
    {
        if (spot is not { } start || !to.IsFinite())
            return default;
        var (end, wall) = Ground!.Trace(start, to.XZ, PassableAreas);
        return end.AsHit(start.Position, wall?.Inwards ?? default, wall is not null);
    }

    public NavHit LookAhead(int areaMask, float maxDistance)
    {
        // Needs a spot, so IsOnMesh must hold. Each leg is cut to the distance left: with 5
        // allowed and 3 gone, the next covers at most 2.
        var (at, gone) = (spot!.Value, 0f);
        Edge? wall = null;
        for (var i = next; i < Waypoints.Count && wall is null && gone < maxDistance; i++)
        {
            var (from, to) = (at.Position, Vector3.MoveTowards(at.Position, Waypoints[i].Position, maxDistance - gone));
            // A leg over a link goes straight to its point, and looks up a cell there only so that
            // the next leg can be traced.
            if (Waypoints[i - 1].Link is null)
                (at, wall) = Ground!.Trace(at, to.XZ, areaMask);
            else
                at = (Ground!.Nearest(to, Ground.Grip, NavMesh.AllAreas) ?? at) with { Position = to };
            gone += Vector3.Distance(from, at.Position);
        }
        return new(
            at.Position,
            wall?.Inwards ?? default,
            gone,
            wall?.Neighbour?.Mask ?? at.Cell.Mask,
            wall is not null
        );
    }

    /// <summary>One that finds itself in an area outside its mask may still walk out of it.</summary>
    private int PassableAreas => AreaMask | (spot?.Cell.Mask ?? 0);

    private bool HasPassedCorner(float stride, float radius)
    {
        var offset = (Position - NextCorner).XZ;
        // The end of the path and the start of a link must really be reached, so neither may be
        // cut like other corners.
        if (IsOnLastLeg || Waypoints[next].Link is not null)
            return offset.Length() <= CloseEnough + stride;
        var after = Waypoints[next + 1].Position;
        var isBeyond = Vector2.Dot(offset, (after - NextCorner).XZ) > 0;
        var isNear = offset.Length() <= radius + stride;
        // Near or beyond alone is not enough, as a wall may still be in between, so the following
        // waypoint must then be in sight. With a radius of 0.5 and a stride of 0.1, an agent 0.55
        // away is near.
        return offset.Length() <= CloseEnough || isNear && isBeyond || (isNear || isBeyond) && CanSee(after);
    }

    /// <summary>
    /// In sight means that a straight walk over passable ground ends within 0.02 of the corner,
    /// heights left aside.
    /// </summary>
    private bool CanSee(Vector3 corner) =>
        Trace(corner) is var end && (end.Position - corner).XZ.Length() <= CloseEnough;
}
