/*
 * Flies a text to the score as one whole popup and fades it on the way; the end of the flight
 * returns it to the pool.
 */
using Kiroa;
using Kiroa.Engine.Tweening;
using Kiroa.Engine.Widgets;

namespace Wendrell.UI.Shared;

/// <summary>Carries a number of points to the score.</summary>
public sealed class ScorePopup : AbstractFlyingPopup
{
    private CanvasGroup cachedCanvasGroup = null!;

    public void DropOut(string text, Vector3 from, Vector3 to, Action? onCompleted = null)
    {
        (messageText.Content, Transform.Position) = (text, from);
        // The caller's callback runs first and the return to the pool last; a null callback adds
        // nothing to the chain.
        Fly(Transform, from, to, onCompleted + (() => SceneObjectPool.ReturnToPool(SceneObject)));
        Fade(
            cachedCanvasGroup,
            TweenProperty.Of((CanvasGroup group) => group.Alpha, (group, alpha) => group.Alpha = alpha, 0f)
        );
    }

    public void OnReturnedToPool()
    {
        Tweens.Kill(Transform);
        Tweens.Kill(cachedCanvasGroup);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedCanvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        cachedCanvasGroup.Alpha = 1;
    }
}
