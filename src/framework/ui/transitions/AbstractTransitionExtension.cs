namespace Kiroa.UI.Transition;

/// <summary>Runs several transitions as one. Disabled ones, and those of the other direction, are not waited for.</summary>
public static class AbstractTransitionExtension
{
    extension(IReadOnlyList<AbstractTransition> list)
    {
        public void TweenIn(float delay, Action? onComplete) =>
            RunAll(list, tweenIn: true, delay, onComplete, window: null);

        public void TweenOut(float delay, Action? onComplete) =>
            RunAll(list, tweenIn: false, delay, onComplete, window: null);

        /// <summary>
        /// Tweens in with the stored delays, for a window's own coming. It ends once each element has ended, been taken
        /// over by a later request, or stopped while the window stays on, since the window would never hear the end of
        /// such an element; that holds too for the elements of a window nested in it.
        /// </summary>
        internal void ComeIn(SceneObject window, Action? onComplete) =>
            RunAll(list, tweenIn: true, -1, onComplete, window);

        /// <inheritdoc cref="ComeIn"/>
        internal void GoOut(SceneObject window, Action? onComplete) =>
            RunAll(list, tweenIn: false, -1, onComplete, window);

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
        SceneObject? window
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
            transition.AwaitFor(window, window is null ? null : Done);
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
