using System.Runtime.CompilerServices;

namespace Wendrel.Playtest;

/// <summary>
/// Someone in front of the game, who can look at it but acts only through the host's input queue. Things are named as
/// <see cref="Sight.Find"/> understands. Every wait is bounded, in game time.
/// </summary>
/// <param name="runFrame">Runs one frame of the world that the host feeds.</param>
public sealed class Player(HeadlessHost host, Action runFrame)
{
    private const float Patience = 15;

    /// <summary>Whether taps and drags are made by a finger in place of the mouse.</summary>
    public bool UsesFinger { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            runFrame();
    }

    public void Wait(float seconds) => Step(Scalar.RoundToInt(seconds / Time.PhysicsStep));

    public void WaitUntil(
        Func<bool> condition,
        float limit = Patience,
        [CallerArgumentExpression(nameof(condition))] string expected = ""
    )
    {
        for (var waited = 0f; !condition(); waited += Time.PhysicsStep)
        {
            if (waited > limit)
                throw new PlaytestFailure($"waited {limit} s in vain for {expected}; on the screen: {Sight.Windows}");
            Step();
        }
    }

    /// <summary>Waits until a menu or dialog has come in and answers to its buttons.</summary>
    public void WaitFor(string window, float limit = Patience) =>
        WaitUntil(() => Sight.IsReady(window), limit, $"the window \"{window}\"");

    /// <summary>Waits until a menu or dialog has left the screen.</summary>
    public void WaitOut(string window) => WaitUntil(() => !Sight.IsShown(window), expected: $"\"{window}\" to leave");

    /// <summary>Delivers each event in a frame of its own.</summary>
    public void Play(params InputEvent[] events)
    {
        foreach (var happening in events)
        {
            host.Events.Enqueue(happening);
            Step();
        }
    }

    public void Press(Key key) => Play(InputEvent.Press(key), InputEvent.Release(key));

    /// <summary>Taps a widget or a thing in the world, as soon as it can be tapped.</summary>
    public void Tap(string name)
    {
        WaitUntil(() => Sight.PointOn(name) is not null, expected: $"a chance to tap \"{name}\"");
        Tap(Sight.PointOn(name)!.Value);
    }

    public void Tap(Vector2 at) => Drag(at, at, frames: 0);

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        if (!UsesFinger)
            host.Events.Enqueue(InputEvent.MouseMove(from));
        Play(UsesFinger ? InputEvent.FingerDown(0, from) : InputEvent.Press(Key.MouseLeft));
        for (var i = 1; i <= frames; i++)
        {
            var at = from + (to - from) * i / frames;
            Play(UsesFinger ? InputEvent.FingerMove(0, at) : InputEvent.MouseMove(at));
        }
        Play(UsesFinger ? InputEvent.FingerUp(0, to) : InputEvent.Release(Key.MouseLeft));
    }

    /// <summary>Moves two fingers in the middle of the screen from one distance apart to another, in pixels.</summary>
    public void Pinch(float from, float to, int frames = 8)
    {
        Both(InputEvent.FingerDown, from);
        for (var i = 1; i <= frames; i++)
            Both(InputEvent.FingerMove, float.Lerp(from, to, (float)i / frames));
        Both(InputEvent.FingerUp, to);

        void Both(Func<long, Vector2, InputEvent> finger, float gap)
        {
            host.Events.Enqueue(finger(0, Screen.Size / 2 - new Vector2(gap / 2, 0)));
            Play(finger(1, Screen.Size / 2 + new Vector2(gap / 2, 0)));
        }
    }
}
