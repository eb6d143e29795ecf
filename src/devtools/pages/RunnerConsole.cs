/*
 * Draws buttons that act on the current run and, below them, rows that raise or lower one value
 * each by a fixed step. Nothing is drawn until the local player is initialized. Each row goes
 * through Tune, which turns one change function into a plus and a minus button.
 */
using Kiroa.Debugging.Console;
using Wendrel.GameLogic;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using static Wendrel.GameLogic.Runner.Agents.GestureInputModule;

namespace WendrelEditor;

/// <summary>The page that pauses a run, hurts and heals the player, and tunes how the vehicles handle.</summary>
public sealed class RunnerConsole : AbstractConsole
{
    private const int lifes = 0;

    public override string Name => "Runner";

    public override void DrawGUI()
    {
        if (!LocalPlayer.Instance.IsInitialized)
            return;
        var (runner, settings) = (RunnerManager.Instance, GameSettings.Instance);
        if (Flow.Button("Snapback"))
            runner.SnapBack();
        if (Flow.Button("Pause"))
            runner.IsPaused = !runner.IsPaused;
        using (Flow.Row())
        {
            // Without a player controller, both life buttons are drawn but do nothing.
            if (Flow.Button($"-Life {lifes}"))
                runner.PlayerController?.ApplyDamage(1);
            if (Flow.Button($"+Life {lifes}"))
                runner.PlayerController?.AddHealth(1);
        }

        using var column = Flow.Column();
        // The label is put together before its buttons are drawn, so a press shows in the number
        // only at the next drawing.
        Tune($"Speed {settings.RunnerSpeed}", 0.1f, runner.IncreasePlayerSpeed);
        Tune($"LaneSwap duration {settings.SwapLaneDuration}", 0.05f, step => settings.SwapLaneDuration += step);
        Tune($"Gesture Minimum Distance {gestureMinimumDistance}", 10, step => gestureMinimumDistance += step);
        Tune($"Gesture Allowed Variance {gestureAllowedVariance}", 10, step => gestureAllowedVariance += step);
        // The step is added to RawGravity, which the label shows, and the sum is assigned to
        // Gravity.
        Tune($"Gravity {settings.RawGravity}", 0.01f, step => settings.Gravity = settings.RawGravity + step);
    }

    /// <summary>
    /// Change must accept negative steps: with a step of 10, "+" passes 10 and "-" passes -10.
    /// </summary>
    private static void Tune(string name, float step, Action<float> change) =>
        DrawIncreaserButton(name, () => change(step), () => change(-step));

    private static void DrawIncreaserButton(string name, Action onIncrease, Action onDecrease)
    {
        using var row = Flow.Row(options: new(Width: 350));
        if (Flow.Button("+", options: new(Width: 25)))
            onIncrease();
        Flow.Label(name);
        if (Flow.Button("-", options: new(Width: 25)))
            onDecrease();
    }
}
