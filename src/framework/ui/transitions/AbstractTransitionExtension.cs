namespace Kiroa.UI.Transition;

/// <summary>Runs several transitions as one. Disabled ones, and those of the other direction, are not waited for.</summary>
public static class AbstractTransitionExtension
{
    extension(IReadOnlyList<AbstractTransition> list)
    {
        public void TweenIn(float delay, Action? onComplete) =>
            RunAll(list, tweenIn: true, delay, onComplete, forWindow: false);

        public void TweenOut(float delay, Action? onComplete) =>
            RunAll(list, tweenIn: false, delay, onComplete, forWindow: false);

        /// <summary>
        /// Tweens in with the stored delays, for a window's own coming. It ends once each element has ended or been taken
        /// over by a later request, since the window would never hear the end of one that was taken over.
        /// </summary>
        internal void ComeIn(Action? onComplete) => RunAll(list, tweenIn: true, -1, onComplete, forWindow: true);

        /// <inheritdoc cref="ComeIn"/>
        internal void GoOut(Action? onComplete) => RunAll(list, tweenIn: false, -1, onComplete, forWindow: true);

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
        IReadOnlyList<AbstractTransition> list,
        bool tweenIn,
        float delay,
        Action? onComplete,
        bool forWindow
    )
    {
        var running = list.Where(each => tweenIn ? each.ShouldTweenIn : each.ShouldTweenOut)
            .Where(each => each is { IsDestroyed: false, Enabled: true })
            .ToList();
        var waiting = running.ToHashSet();
        if (waiting.Count == 0)
            onComplete?.Invoke();
        // The windows that waited for these hear of it only once all have started, since one that then ends may start
        // another request on them.
        var overtaken = running.ConvertAll(each => each.TakeOver());
        foreach (var transition in running)
        {
            if (tweenIn)
                transition.TweenIn(delay, null, Done);
            else
                transition.TweenOut(delay, null, Done);
            transition.AwaitFor(forWindow ? Done : null);
        }
        for (var i = 0; i < running.Count; i++)
            overtaken[i]?.Invoke(running[i]);

        void Done(AbstractTransition transition)
        {
            if (waiting.Remove(transition) && waiting.Count == 0)
                onComplete?.Invoke();
        }
    }
}
