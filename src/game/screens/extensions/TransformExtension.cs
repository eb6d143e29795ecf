/*
 * Repeats a punch of scale or a shake on a transform, with a random pause before each one.
 * WobbleLoop and ShakeLoop return a routine around the shared Loop, which starts one tween at a
 * time and waits for it frame by frame. The running tween is kept in a map by transform, so that
 * the Stop methods can find it, and the routine calls the matching one when its job completes.
 */
using System.Collections;
using Kiroa;
using Kiroa.Engine.Tweening;
using Kiroa.General;

namespace Wendrel.Extensions;

/// <summary>Makes a transform wobble or shake now and then, until the routine that is returned is killed.</summary>
public static class TransformExtension
{
    /// <summary>
    /// Wobbles and shakes have separate maps, so a transform can do both at once and stopping one
    /// leaves the other running. Each map holds at most one tween for a transform.
    /// </summary>
    private static readonly PerWorld<Dictionary<Transform, Tween>> activeWobbleTweens = new(() => []);
    private static readonly PerWorld<Dictionary<Transform, Tween>> activeShakeTweens = new(() => []);

    /// <summary>The pause before each movement, in seconds.</summary>
    private static MinMaxFloat DefaultFrequency => new(2, 5);

    public static Routine WobbleLoop(
        this Transform transform,
        Vector3 strength,
        float time,
        MinMaxFloat? randomFreqency = null
    ) =>
        new(
            WobbleLoopInternal(transform, strength, time, randomFreqency ?? DefaultFrequency),
            onJobComplete: _ => transform.StopWobbleLoop()
        );

    public static Routine ShakeLoop(
        this Transform transform,
        Vector3 strength,
        float time,
        TweenShakeType shakeType,
        MinMaxFloat? randomFreqency = null
    ) =>
        new(
            ShakeLoopInternal(transform, strength, time, shakeType, randomFreqency ?? DefaultFrequency),
            onJobComplete: _ => transform.StopShakeLoop()
        );

    public static void StopWobbleLoop(this Transform transform) => Stop(activeWobbleTweens.Value, transform);

    public static void StopShakeLoop(this Transform transform) => Stop(activeShakeTweens.Value, transform);

    private static IEnumerator WobbleLoopInternal(
        Transform transform,
        Vector3 strength,
        float time,
        MinMaxFloat range
    ) => Loop(activeWobbleTweens.Value, transform, time, range, () => TweenProperty.Scale(strength, relative: true));

    private static IEnumerator ShakeLoopInternal(
        Transform transform,
        Vector3 strength,
        float time,
        TweenShakeType shakeType,
        MinMaxFloat range
    ) => Loop(activeShakeTweens.Value, transform, time, range, () => TweenProperty.Shake(strength, shakeType));

    /// <summary>
    /// As an iterator, the body does not run until the routine takes its first step. The loop has
    /// no end of its own, so it goes on until the routine is killed.
    /// </summary>
    private static IEnumerator Loop(
        Dictionary<Transform, Tween> active,
        Transform transform,
        float time,
        MinMaxFloat range,
        Func<TweenProperty> movement
    )
    {
        // A tween left from an earlier loop of the same kind is rewound and killed first, as the
        // new entry would overwrite it in the map and Stop could no longer reach it.
        Stop(active, transform);
        var isRunning = false;
        while (true)
        {
            if (!isRunning)
            {
                isRunning = true;
                // The pause is drawn anew for each movement, by default between 2 and 5 seconds,
                // and is part of the tween as its delay.
                var config = new TweenConfig { Delay = range.RandomRange(), EaseType = TweenEaseType.Punch };
                var tween = active[transform] = Tweens.To(transform, time, movement(), config);
                tween.OnComplete = () =>
                {
                    // The transform returns to its starting state before the next movement, so
                    // that relative changes do not add up. Clearing the flag lets the loop start
                    // the next tween when it resumes.
                    tween.Rewind();
                    isRunning = false;
                };
            }
            yield return null;
        }
    }

    /// <summary>
    /// Does nothing for a transform without an entry, so it can be called more than once. The
    /// rewind comes before the kill, while the tween can still put the transform back.
    /// </summary>
    private static void Stop(Dictionary<Transform, Tween> active, Transform transform)
    {
        if (!active.Remove(transform, out var tween))
            return;
        tween.Rewind();
        tween.Kill();
    }
}
