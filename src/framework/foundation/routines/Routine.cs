using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Kiroa;

/// <summary>
/// A routine that can be paused and killed from outside, and that reports its end. A pause or a kill is noticed at the
/// next step, so only when the wait that the routine is in has run out.
/// </summary>
public sealed class Routine : IPausable
{
    private readonly IEnumerator enumerator;
    private Stack<Routine>? childRoutineStack;
    private bool wasKilled;

    public Routine(IEnumerator enumerator, bool shouldStart = true, Action<bool>? onJobComplete = null)
    {
        this.enumerator = enumerator;
        OnJobComplete = onJobComplete;
        if (shouldStart)
            Start();
    }

    /// <summary>Raised at the end, after the children, with whether the routine was killed.</summary>
    public event Action<bool>? OnJobComplete;

    public bool IsRunning { get; private set; }
    public bool IsPaused { get; private set; }

    public static implicit operator bool([NotNullWhen(true)] Routine? routine) => routine is not null;

    public static Routine Create(IEnumerator enumerator, bool shouldStart = true, Action<bool>? onJobComplete = null) =>
        new(enumerator, shouldStart, onJobComplete);

    public static Routine WaitForSeconds(float time, Action? onComplete) => After([Wait.Seconds(time)], onComplete);

    public static Routine WaitForEndOfFrame(Action? onComplete) => After([Wait.EndOfFrame], onComplete);

    public static Routine WaitFrames(int frames, Action? onComplete) =>
        After(new Wait?[int.Max(frames, 0)], onComplete);

    public static Routine WaitUntil(Func<bool> predicate, Action? onComplete) =>
        After([Wait.Until(predicate)], onComplete);

    public static Routine WaitWhile(Func<bool> predicate, Action? onComplete) =>
        After([Wait.While(predicate)], onComplete);

    public static Routine WaitUntilWhile(Func<bool> predicate, Action? onComplete) =>
        After([Wait.Until(predicate), Wait.While(predicate)], onComplete);

    /// <summary>The first step runs inside this call.</summary>
    public void Start() => StartAsRoutine();

    public bool Pause() => SetPaused(true);

    public bool Continue() => SetPaused(false);

    public void KillRoutine() => (wasKilled, IsRunning, IsPaused) = (true, false, false);

    /// <summary>Kills the routine from a timer thread, after a delay in real time.</summary>
    public void KillRoutine(float delayInSeconds) =>
        Task.Delay((int)(delayInSeconds * 1000))
            .ContinueWith(
                _ =>
                {
                    lock (this)
                        KillRoutine();
                },
                TaskScheduler.Default
            );

    /// <summary>Children run one after another when this routine has ended, the last one added first.</summary>
    public void AddChildRoutine(Routine childJob) => (childRoutineStack ??= []).Push(childJob);

    public Routine CreateAndAddChildRoutine(IEnumerator enumerator)
    {
        var child = new Routine(enumerator, shouldStart: false);
        AddChildRoutine(child);
        return child;
    }

    public void RemoveChildRoutine(Routine childJob)
    {
        if (childRoutineStack is not null)
            childRoutineStack = new(childRoutineStack.Where(child => child != childJob).Reverse());
    }

    private static Routine After(Wait?[] waits, Action? onComplete)
    {
        return new(Steps());

        IEnumerator Steps()
        {
            foreach (var wait in waits)
                yield return wait;
            onComplete?.Invoke();
        }
    }

    private bool SetPaused(bool paused)
    {
        var changes = IsPaused != paused;
        IsPaused = paused;
        return changes;
    }

    private RoutineHandle StartAsRoutine()
    {
        IsRunning = true;
        return RoutineManager.Instance.StartRoutine(DoWork());
    }

    private IEnumerator DoWork()
    {
        while (IsRunning)
            if (IsPaused)
                yield return null;
            else if (enumerator.MoveNext())
                yield return enumerator.Current;
            else
            {
                yield return RunChildRoutines();
                IsRunning = false;
            }
        OnJobComplete?.Invoke(wasKilled);
    }

    private IEnumerator RunChildRoutines()
    {
        while (childRoutineStack is { Count: > 0 })
            yield return childRoutineStack.Pop().StartAsRoutine();
    }
}
