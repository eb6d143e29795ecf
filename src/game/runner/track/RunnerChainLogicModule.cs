/*
 * Decides the order of the track from a running index and the last segment. GetNextSegment asks
 * the rules in GameSettings first and falls back on the segment database. Reset must be called
 * before a new track, or its rules are matched against the old index.
 */
using Kiroa;
using Kiroa.Database;
using Kiroa.Extensions;

namespace Wendrel.GameLogic.Runner;

/// <summary>Chooses each next segment: the one that a rule forces, or else a random one that differs from the last.</summary>
public sealed class RunnerChainLogicModule
{
    private int segmentIndex;
    private RunnerSegment? lastRunnerSegment;

    public void Reset() => (segmentIndex, lastRunnerSegment) = (0, null);

    public RunnerSegment? GetNextSegment(TrackType trackType)
    {
        var settings = GameSettings.Instance;
        // The order is the priority: a single exception beats a repeating rule, and the catalogue
        // is only opened when both fail.
        if (
            !settings.FindMatchingSingleExceptionRule(out var segment, segmentIndex, trackType)
            && !settings.FindMatchingRepeatingRule(out segment, segmentIndex, trackType)
            && RuntimeDatabaseManager.TryGetDatabase<RunnerSegment>(out var catalogue)
        )
            GetRandomRunnerSegment(catalogue, out segment, trackType);
        if (segment is null)
            Log.Error("Couldnt find a rule or a random active and nonrepeating segment!");
        // Counts failed choices too, so later rules keep their positions.
        segmentIndex++;
        return lastRunnerSegment = segment;
    }

    public void GetRandomRunnerSegment(
        AbstractGenericObjectDatabase<RunnerSegment> catalogue,
        out RunnerSegment? segment,
        TrackType trackType
    )
    {
        using var candidates = CachedList<RunnerSegment>.Get();
        catalogue.FindAll(
            candidates,
            candidate => candidate.Exists() && candidate.Active && candidate.Suits(trackType)
        );
        // A lone candidate may repeat, since removing it would leave nothing: after A, [A, B]
        // gives B, but [A] gives A again.
        if (candidates is [var only] && only == lastRunnerSegment)
            Log.Warning("Couldnt find a segment that is both active and wasn't already spawned as the last segment!");
        else if (lastRunnerSegment is not null)
            candidates.Remove(lastRunnerSegment);
        segment = candidates.RandomElementOrNull();
    }
}
