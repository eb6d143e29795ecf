namespace Kiroa.Engine.Navigation;

/// <summary>Pulls a string tight through a row of open edges. Where it catches on an end of one, the path has a corner.</summary>
internal sealed class Funnel
{
    private readonly List<(Vector3 Left, Vector3 Right)> gates = [];

    public void Add(Edge edge) =>
        gates.Add((edge.Neighbour!.Plot.Lift(edge.Line.To), edge.Neighbour.Plot.Lift(edge.Line.From)));

    /// <summary>Adds the start, the corners and the end to the waypoints, and forgets the edges.</summary>
    public void Pull(Vector3 start, Waypoint end, List<Waypoint> waypoints)
    {
        gates.Add((end.Position, end.Position));
        waypoints.Add(new(start));
        for (var gate = 0; NextCorner(start, ref gate) is { } corner; start = corner)
            if (!IsAt(corner, end.Position))
                waypoints.Add(new(corner));
        waypoints.Add(end);
        gates.Clear();
    }

    private Vector3? NextCorner(Vector3 apex, ref int gate)
    {
        // A gate that the string starts in is passed already, and would open the funnel to a half circle.
        while (
            gate < gates.Count - 1
            && new Line(gates[gate].Left.XZ, gates[gate].Right.XZ).Nearest(apex.XZ) is var foot
            && Vector2.Distance(foot, apex.XZ) < 1e-3f
        )
            gate++;
        if (gate == gates.Count)
            return null;

        var (left, right) = (gate, gate);
        for (var next = gate + 1; next < gates.Count; next++)
        {
            if (Turn(gates[left].Left, gates[next].Right) > 0)
                return gates[(gate = left + 1) - 1].Left;
            if (Turn(gates[right].Right, gates[next].Left) < 0)
                return gates[(gate = right + 1) - 1].Right;
            if (Turn(gates[left].Left, gates[next].Left) <= 0)
                left = next;
            if (Turn(gates[right].Right, gates[next].Right) >= 0)
                right = next;
        }
        return null;

        float Turn(Vector3 from, Vector3 to) => Line.Cross((from - apex).XZ, (to - apex).XZ);
    }

    private static bool IsAt(Vector3 one, Vector3 other) => Vector3.Distance(one, other) < 1e-3f;
}
