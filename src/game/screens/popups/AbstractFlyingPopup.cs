/*
 * Gives popups two tweens timed by pathTime: Fly moves a transform along a curve, and Fade waits
 * three quarters of that time and runs for the last quarter. Started together, they end together;
 * subclasses choose what flies, what fades and what happens at the end.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Tweening;
using Kiroa.Engine.Widgets;
using Kiroa.General;

namespace Wendrell.UI.Shared;

/// <summary>A pooled popup that flies along a bent path, and fades on the last quarter of its way.</summary>
public abstract class AbstractFlyingPopup : CachedComponent
{
    [Authored, VerifyNotNull]
    protected Text messageText = null!;

    [Authored]
    protected float pathTime = 1;

    /// <summary>How far the path bends sideways.</summary>
    [Authored]
    private MinMaxFloat curve = new(-1, 0);

    [Authored]
    private TweenEaseType pathEaseType = TweenEaseType.QuadIn;

    protected void Fly(Transform flyer, Vector3 from, Vector3 to, Action? onArrived = null)
    {
        var direction = (to - from).Normalized;
        // Lies at right angles to both the flight and the Z axis. For a flight to the right it is
        // (0, -1, 0), so a curve from -1 to 0 bends the path upwards.
        var side = Vector3.Cross(direction, Vector3.UnitZ).Normalized;
        var bend = from + 0.5f * direction + curve.RandomRange() * side;
        Tweens.To(
            flyer,
            pathTime,
            TweenProperty.Path(from, from, bend, to, to),
            new() { EaseType = pathEaseType, OnComplete = onArrived }
        );
    }

    protected void Fade(object target, TweenProperty toNothing, Action? onFaded = null) =>
        Tweens.To(target, 0.25f * pathTime, toNothing, new() { Delay = 0.75f * pathTime, OnComplete = onFaded });
}
