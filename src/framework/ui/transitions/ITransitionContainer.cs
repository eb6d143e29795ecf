namespace Kiroa.UI.Transition;

/// <summary>A window that comes and goes by its transitions.</summary>
public interface ITransitionContainer
{
    IReadOnlyList<AbstractTransition> Transitions { get; }
}

/// <summary>Runs a container's transitions. Without a delay, each keeps its own.</summary>
public static class ITransitionContainerExtension
{
    extension(ITransitionContainer container)
    {
        public void TweenIn(Action? onComplete) => container.TweenIn(-1, onComplete);

        public void TweenOut(Action? onComplete) => container.TweenOut(-1, onComplete);

        public void TweenIn(float delay, Action? onComplete) => container.Transitions.TweenIn(delay, onComplete);

        public void TweenOut(float delay, Action? onComplete) => container.Transitions.TweenOut(delay, onComplete);

        public void GoTo(float normalizedTime) => container.Transitions.GoTo(normalizedTime);

        public void SetDelay(float delay) => container.Transitions.SetDelay(delay);
    }
}
