using System.Collections;

namespace Kiroa.Playback;

/// <summary>What the pooled players of sounds and effects share: a routine that can be paused, and their life's events.</summary>
public abstract class AbstractPlayer<TPlayer> : CachedComponent, IPausable
    where TPlayer : AbstractPlayer<TPlayer>
{
    private Routine? playbackRoutine;
    private int playCount;

    /// <summary>Raised on the return to the pool, which drops its subscribers and those of <see cref="OnDestroyed"/>.</summary>
    public event Action<TPlayer>? OnRecycled;
    public event Action<TPlayer>? OnDestroyed;
    public event Action<TPlayer>? OnStopped;

    public bool IsPaused { get; private set; }

    /// <summary>From the start of the playback until it is stopped or the player returns to the pool.</summary>
    public bool IsRunning { get; private set; }

    public bool IsPlaying => playbackRoutine is { IsPaused: false };

    public bool Pause() => SetPaused(true);

    public bool Continue() => SetPaused(false);

    public virtual void OnReturnedToPool()
    {
        IsRunning = false;
        EndRoutine();
        OnRecycled?.Invoke((TPlayer)this);
        (OnRecycled, OnDestroyed, IsPaused) = (null, null, false);
    }

    /// <summary>Holds or releases whatever is being played.</summary>
    protected abstract void Hold(bool held);

    /// <summary>Plays turns one after another. When <paramref name="paced"/>, each takes at least a frame.</summary>
    protected void Begin<TEntry>(
        IEnumerable<Turn<TEntry>>? turns,
        Func<Turn<TEntry>, IEnumerator> play,
        bool paced,
        Action<TPlayer>? onCompleted
    )
    {
        EndRoutine();
        IsRunning = true;
        var thisPlay = ++playCount;
        if (turns is null)
            return;
        playbackRoutine = Routine.Create(
            TakeTurns(turns, play, paced),
            shouldStart: false,
            _ =>
            {
                // An ended routine reports a step later, when the player may already serve someone else.
                if (thisPlay != playCount)
                    return;
                playbackRoutine = null;
                onCompleted?.Invoke((TPlayer)this);
            }
        );
        playbackRoutine.Start();
    }

    /// <summary>Tells whether the player was running, and so has anything left to stop.</summary>
    protected bool AnnounceStop()
    {
        var wasRunning = IsRunning;
        IsRunning = false;
        if (!wasRunning || IsApplicationShuttingDown)
            return false;
        OnStopped?.Invoke((TPlayer)this);
        return true;
    }

    protected void EndRoutine()
    {
        playbackRoutine?.KillRoutine();
        playbackRoutine = null;
    }

    protected override void OnDestroy()
    {
        EndRoutine();
        if (!IsApplicationShuttingDown)
            OnDestroyed?.Invoke((TPlayer)this);
    }

    private bool SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return false;
        _ = paused ? playbackRoutine?.Pause() : playbackRoutine?.Continue();
        Hold(paused);
        IsPaused = paused;
        return true;
    }

    private IEnumerator TakeTurns<TEntry>(
        IEnumerable<Turn<TEntry>> turns,
        Func<Turn<TEntry>, IEnumerator> play,
        bool paced
    )
    {
        foreach (var turn in turns)
        {
            var hasWaited = false;
            for (var steps = play(turn); steps.MoveNext(); hasWaited = true)
                yield return steps.Current;
            if (paced && !hasWaited)
                yield return null;
            if (!IsRunning)
                break;
        }
    }
}
