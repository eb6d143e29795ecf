/*
 * Steps an iterator across frames and decides when its next step is due. The runner calls Advance
 * to start it and ResumeIfDue in later passes. Advance repeats Step until the sequence yields
 * something to wait for, which Step records along with the frame and pass. An error in a step or
 * in a wait's condition is logged and ends the routine.
 */
using System.Collections;

namespace Kiroa.Engine;

/// <summary>A running routine. Another routine that yields it goes on as soon as it has ended.</summary>
public sealed class RoutineHandle
{
    // Summed frame lengths miss an exact deadline by rounding.
    private const double Tolerance = 1e-5;

    private readonly Component owner;
    private readonly int ownerEpoch;
    private IEnumerator sequence;
    private Stack<IEnumerator>? outerSequences;
    private List<RoutineHandle>? followers;
    private object? awaited;
    private double deadline;
    private int yieldFrame;
    private int yieldPass;
    private bool hasEnded;

    internal RoutineHandle(Component owner, IEnumerator sequence)
    {
        this.owner = owner;
        this.sequence = sequence;
        ownerEpoch = owner.RoutineEpoch;
    }

    /// <summary>
    /// A change of the owner's epoch ends the routine too, without a call to this handle.
    /// </summary>
    public bool IsDone => hasEnded || owner.RoutineEpoch != ownerEpoch;

    /// <summary>Ends the routine without another step.</summary>
    public void Stop() => hasEnded = true;

    internal void ResumeIfDue(ResumePoint point, int pass)
    {
        try
        {
            if (!IsDone && pass != yieldPass && IsDue(point))
                Advance();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    internal void Advance()
    {
        try
        {
            while (!IsDone && Step()) { }
        }
        catch (Exception error)
        {
            Fail(error);
        }
        // A follower that now awaits something else must not be stepped early. The list cannot
        // grow during the walk, since an ended routine takes no new followers. Stop does not
        // itself come through here, so followers may go on only when IsDue sees the end.
        if (hasEnded && followers is not null)
            foreach (var follower in followers)
                if (follower.awaited == this)
                    follower.Advance();
    }

    /// <summary>Takes one step, and tells whether the next follows at once.</summary>
    private bool Step()
    {
        awaited = null;
        if (!sequence.MoveNext())
        {
            if (outerSequences is { Count: > 0 })
                sequence = outerSequences.Pop();
            else
                hasEnded = true;
            // After an inner sequence, the outer one goes on in the same frame; after the last,
            // IsDone stops the loop.
            return true;
        }

        var world = World.Current;
        (awaited, yieldFrame, yieldPass) = (sequence.Current, world.Clock.Frame, world.Routines.Pass);
        switch (awaited)
        {
            case IEnumerator inner:
                (outerSequences ??= []).Push(sequence);
                sequence = inner;
                return true;
            case RoutineHandle { IsDone: true }:
                return true;
            case RoutineHandle other:
                (other.followers ??= []).Add(this);
                break;
            case Wait wait:
                // Half a second yielded at 2.0 is due in the first later frame at or past 2.49999.
                deadline = World.Current.Clock.Now + wait.Duration - Tolerance;
                break;
        }
        return false;
    }

    private bool IsDue(ResumePoint point)
    {
        // These moments may still come in the frame of the yield, so only the pass number holds
        // them back.
        if (awaited is Wait { Point: not ResumePoint.Frame } moment)
            return moment.Point == point;
        return point == ResumePoint.Frame
            && World.Current.Clock.Frame > yieldFrame
            && awaited switch
            {
                Wait wait => wait.Condition?.Invoke() ?? !(World.Current.Clock.Now < deadline),
                RoutineHandle other => other.IsDone,
                IWaitable operation => operation.IsDone,
                _ => true,
            };
    }

    private void Fail(Exception error)
    {
        hasEnded = true;
        Log.Exception(error, owner);
    }
}
