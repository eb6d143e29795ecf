using System.Collections;

namespace Kiroa.Graphs.Astar;

/// <summary>An immutable chain of steps, which enumerates from its end back to its start.</summary>
public sealed class Path<N>(N start) : IEnumerable<N>
{
    public N LastStep { get; } = start;
    public Path<N>? PreviousSteps { get; private init; }
    public double TotalCost { get; private init; }

    public Path<N> AddStep(N step, double stepCost) =>
        new(step) { PreviousSteps = this, TotalCost = TotalCost + stepCost };

    public IEnumerator<N> GetEnumerator()
    {
        for (var path = this; path is not null; path = path.PreviousSteps)
            yield return path.LastStep;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
