namespace Kiroa.Engine.Navigation;

/// <summary>The surfaces, links and agents of one world. The ground is laid anew when asked for after one has changed.</summary>
internal sealed class NavState
{
    private readonly List<Component> pieces = [];
    private int lastLinkId;
    private int? laidVersion;

    public NavState() => World.Current.Schedule(FramePhase.Navigation, MoveAgents);

    public List<NavAgent> Agents { get; } = [];
    public AreaCosts Costs { get; } = new(null);
    public Planner Planner { get; } = new();

    public Ground Ground
    {
        get
        {
            // Versions only rise, so their sum changes whenever a piece has moved.
            var version = 0;
            foreach (var piece in pieces)
                version += piece.Transform.Version;
            if (version != laidVersion)
                (field, laidVersion) = (Lay(), version);
            return field;
        }
    } = null!;

    public int NextLinkId() => ++lastLinkId;

    public void Add(Component piece)
    {
        pieces.Add(piece);
        laidVersion = null;
    }

    public void Remove(Component piece)
    {
        pieces.Remove(piece);
        laidVersion = null;
    }

    private Ground Lay() =>
        new(
            Slicer.Slice([.. pieces.OfType<NavSurface>().SelectMany(surface => surface.Plots)]),
            pieces.OfType<NavLink>()
        );

    private void MoveAgents()
    {
        if (Time.DeltaTime > 0)
            foreach (var agent in Agents)
                agent.Advance(Time.DeltaTime);
    }
}
