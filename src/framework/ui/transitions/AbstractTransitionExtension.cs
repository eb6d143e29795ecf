namespace Kiroa.UI.Transition;

/// <summary>Runs several transitions as one. Disabled ones, and those of the other direction, are not waited for.</summary>
public static class AbstractTransitionExtension
{
    extension(IReadOnlyList<AbstractTransition> list)
    {
        public void TweenIn(float delay, Action? onComplete) =>
            RunAll(list.Where(each => each.ShouldTweenIn), (each, done) => each.TweenIn(delay, null, done), onComplete);

        public void TweenOut(float delay, Action? onComplete) =>
            RunAll(
                list.Where(each => each.ShouldTweenOut),
                (each, done) => each.TweenOut(delay, null, done),
                onComplete
            );

        public void GoTo(float normalizedTime)
        {
            foreach (var transition in list.Where(Liveness.Exists))
                transition.GoTo(normalizedTime);
        }

        public void SetDelay(float delay)
        {
            foreach (var transition in list.Where(Liveness.Exists))
                transition.SetDelay(delay);
        }
    }

    private static void RunAll(
        IEnumerable<AbstractTransition> candidates,
        Action<AbstractTransition, Action<AbstractTransition>> start,
        Action? onComplete
    )
    {
        var running = candidates.Where(each => each is { IsDestroyed: false, Enabled: true }).ToList();
        var pending = running.Count;
        if (pending == 0)
            onComplete?.Invoke();
        foreach (var transition in running)
        {
            start(transition, Done);
            transition.IsAwaitedByList = true;
        }

        void Done(AbstractTransition _)
        {
            if (--pending == 0)
                onComplete?.Invoke();
        }
    }
}
