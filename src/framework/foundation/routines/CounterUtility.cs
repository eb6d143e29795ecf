/*
 * Moves a number from a start to a target inside a Routine. The public methods differ in taking a
 * rate or a duration, and in reporting whole or fractional values; all of them end in Count, which
 * owns the timing. On each step Count hands the exact value to a local Report, which passes it to
 * the caller and can end the count early.
 */
using System.Collections;

namespace Kiroa.Utilities;

/// <summary>Counts a number up or down for a label. The delay is in game time; the counting ignores the time scale.</summary>
public static class CounterUtility
{
    public static Routine StartCountUp(
        int value,
        int target,
        float speed,
        float delay = 0,
        Action<int>? onUpdate = null,
        Action? onStart = null,
        Action? onComplete = null
    )
    {
        return Count(value, target, speed, delay, Report, onStart, onComplete);

        bool Report(double exact)
        {
            // Half values go to the even neighbour, so a count from 0 to 10 already shows 10 at
            // 9.5. Stopping there keeps the target from being reported again.
            var rounded = (int)double.Round(exact, MidpointRounding.ToEven);
            onUpdate?.Invoke(rounded);
            return rounded == target;
        }
    }

    /// <summary>
    /// The rate is distance over time: 50 to 200 in 3 seconds gives 50 a second. Widening to long
    /// keeps a distance beyond the int range from overflowing.
    /// </summary>
    public static Routine StartCountUpTime(
        int value,
        int target,
        float time,
        float delay = 0,
        Action<int>? onUpdate = null,
        Action? onStart = null,
        Action? onComplete = null
    ) => StartCountUp(value, target, long.Abs((long)target - value) / time, delay, onUpdate, onStart, onComplete);

    public static Routine StartFloatCountUp(
        float value,
        float target,
        float speed,
        float delay = 0,
        Action<float>? onUpdate = null,
        Action? onStart = null,
        Action? onComplete = null
    )
    {
        return Count(value, target, speed, delay, Report, onStart, onComplete);

        bool Report(double exact)
        {
            onUpdate?.Invoke((float)exact);
            return false;
        }
    }

    public static Routine StartFloatCountUpByTime(
        float value,
        float target,
        float time,
        float delay = 0,
        Action<float>? onUpdate = null,
        Action? onStart = null,
        Action? onComplete = null
    ) => StartFloatCountUp(value, target, MathF.Abs(target - value) / time, delay, onUpdate, onStart, onComplete);

    /// <param name="report">Passes a value on, and tells whether the count ends at once.</param>
    private static Routine Count(
        double start,
        double target,
        float speed,
        float delay,
        Func<double, bool> report,
        Action? onStart,
        Action? onComplete
    )
    {
        return new(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(delay);
            onStart?.Invoke();
            // When start equals target the loop is skipped: nothing is reported, but onStart and
            // onComplete still run.
            var totalTime = (float)double.Abs(target - start) / speed;
            for (var counter = 0f; counter < totalTime; )
            {
                // Advancing before reporting lets the last step clamp to 1, so the target itself
                // is reported even when a frame overshoots.
                counter += Time.UnscaledDeltaTime;
                if (report(double.Lerp(start, target, Scalar.Clamp01(counter / totalTime))))
                    break;
                yield return null;
            }
            onComplete?.Invoke();
        }
    }
}
