/*
 * Plays at random through the input queue, with taps, swipes, keys, held fingers, new screen sizes
 * and lost focus. ChangeMood draws a weighted list of favourites, and Perform picks one, reports
 * it through Began and runs it; ChangeMood must come first, as the list starts empty and picking
 * from it would throw. Most antics get their target from Aim. What Hold presses stays down across
 * later antics until LetGo. All chance comes from the one Random, so adding or reordering draws
 * changes what a given seed plays.
 */
using Kiroa.UI.Widgets;
using Wendrel.Input;

namespace Wendrel.Playtest;

/// <summary>What a rough child does to the game, chosen by lot.</summary>
internal sealed class Antics
{
    /// <summary>A finger that rests on the screen while the others go on.</summary>
    private const long Thumb = 9;

    private static readonly Key[] keys = Enum.GetValues<Key>()[1..];
    private static readonly Key[] steeringKeys = [Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow];

    private readonly HeadlessHost host;
    private readonly Player player;
    private readonly Random lots;
    private readonly (int Weight, Action Antic)[] repertoire;
    /// <summary>
    /// Holds the release that belongs to each key or finger still down; the last one pressed is let
    /// go first.
    /// </summary>
    private readonly Stack<InputEvent> toLetGo = [];
    /// <summary>
    /// Verdicts by name, drawn when a name is first met and kept until the mood changes.
    /// </summary>
    private readonly Dictionary<string, bool> likes = [];
    private Action[] favourites = [];

    public Antics(HeadlessHost host, Player player, Random lots)
    {
        (this.host, this.player, this.lots) = (host, player, lots);
        // Filled here because a field initializer cannot refer to instance methods. The weights
        // are relative and need not add up to anything.
        repertoire =
        [
            (16, TapAThing),
            (5, Hammer),
            (5, TapTwoThings),
            (4, TapAnywhere),
            (5, Swipe),
            (2, Pinch),
            (2, Scroll),
            (3, Escape),
            (2, TapAndEscape),
            (4, Steer),
            (2, PressAnyKey),
            (2, Hold),
            (3, LetGo),
            (2, ChangeHands),
            (1, Resize),
            (1, LookAway),
        ];
    }

    /// <summary>Tells of each antic as it begins.</summary>
    public event Action<string> Began = delegate { };

    /// <summary>Leaves out some antics and some targets. A child that always does everything never stays anywhere.</summary>
    public void ChangeMood()
    {
        likes.Clear();
        // Each entry stays with a chance of 2 in 3 and is repeated by its weight, so an even pick
        // from the list is a weighted one. If only Swipe (5) and Hold (2) stay, there are 8 items
        // and Swipe comes up 5 times in 8. The extra TapAThing keeps the list from being empty.
        favourites =
        [
            TapAThing,
            .. repertoire
                .Where(_ => lots.Next(3) > 0)
                .SelectMany(entry => Enumerable.Repeat(entry.Antic, entry.Weight)),
        ];
    }

    public void Perform()
    {
        var antic = Pick(favourites);
        Began(antic.Method.Name);
        antic();
    }

    /// <summary>Lifts whatever is being held down.</summary>
    public void LetGo()
    {
        while (toLetGo.TryPop(out var release))
            player.Play(release);
    }

    private void TapAThing() => player.Tap(Aim());

    private void TapAnywhere() => player.Tap(Anywhere());

    private void Hammer()
    {
        // The point is chosen once, so all 2 to 7 taps hit the same spot even if the thing has
        // moved or gone by then.
        var (at, pause) = (Aim(), lots.Next(12));
        for (var taps = lots.Next(2, 8); taps > 0; taps--)
        {
            player.Tap(at);
            player.Step(pause);
        }
    }

    private void TapTwoThings()
    {
        var (one, other) = (Aim(), Aim());
        // Enqueue runs no frame, so this finger and the next are both queued before the same
        // frame.
        host.Events.Enqueue(InputEvent.FingerDown(0, one));
        player.Play(InputEvent.FingerDown(1, other));
        host.Events.Enqueue(InputEvent.FingerUp(0, one));
        // At 0 no frame runs, and both fingers lift together; otherwise the second stays down for
        // up to 39 frames more.
        player.Step(Pick(0, 0, 1, lots.Next(40)));
        player.Play(InputEvent.FingerUp(1, other));
    }

    /// <summary>
    /// The end lies between -0.1 and 1.1 of the screen's size, so a swipe may leave the screen: at
    /// 1280 wide, from -128 to 1408. Picking the method before calling it means that Aim runs only
    /// when chosen.
    /// </summary>
    private void Swipe() => player.Drag(Pick(Anywhere, Aim)(), Anywhere() * 1.2f - Screen.Size / 10, lots.Next(1, 25));

    private void Pinch() => player.Pinch(lots.Next(600), lots.Next(600), lots.Next(1, 20));

    private void Scroll() => player.Play(InputEvent.Wheel(lots.Next(-20, 21)));

    private void Escape() => player.Press(Key.Escape);

    private void TapAndEscape()
    {
        var at = Aim();
        // Either the press or the release of Escape is queued together with the finger's lift. For
        // the release, the key has to go down earlier, along with the finger, and the release at
        // the end is then a repeat.
        var escape = Pick(InputEvent.Press(Key.Escape), InputEvent.Release(Key.Escape));
        if (escape.Kind == InputEventKind.Release)
            host.Events.Enqueue(InputEvent.Press(Key.Escape));
        player.Play(InputEvent.FingerDown(0, at));
        host.Events.Enqueue(escape);
        player.Play(InputEvent.FingerUp(0, at), InputEvent.Release(Key.Escape));
    }

    private void Steer() => player.Press(Pick(steeringKeys));

    private void PressAnyKey() => player.Press(Pick(keys));

    private void Hold()
    {
        // Key.None stands for the resting thumb, 2 times in 5. The mouse is moved first so that a
        // press of its button lands on the target.
        var (at, key) = (Aim(), Pick(Key.Escape, Key.MouseLeft, Key.None, Key.None, Pick(steeringKeys)));
        host.Events.Enqueue(InputEvent.MouseMove(at));
        player.Play(key == Key.None ? InputEvent.FingerDown(Thumb, at) : InputEvent.Press(key));
        toLetGo.Push(key == Key.None ? InputEvent.FingerUp(Thumb, at) : InputEvent.Release(key));
    }

    private void ChangeHands() => player.UsesFinger = !player.UsesFinger;

    /// <summary>
    /// The common size is listed twice to make it twice as likely as each other choice; 1 by 1
    /// tries the smallest screen.
    /// </summary>
    private void Resize() =>
        host.ScreenSize = Pick(
            (1280, 720),
            (1280, 720),
            (800, 600),
            (2560, 1080),
            (1, 1),
            (lots.Next(1, 2000), lots.Next(1, 1500))
        );

    private void LookAway()
    {
        // The clock jumps and a tap arrives while the focus is away, so the game meets both before
        // it is told of its return.
        player.Play(new InputEvent(InputEventKind.FocusLost));
        host.Clock.Advance(Pick(0, 5, 3600));
        player.Tap(Anywhere());
        player.Play(new InputEvent(InputEventKind.FocusGained));
    }

    /// <summary>A point on a button or a thing in the world, also on one that is locked just now.</summary>
    private Vector2 Aim()
    {
        Component[] things =
        [
            .. Scenes.FindAll<WidgetsEventListener>(),
            .. Scenes.FindAll<AbstractClickableComponent>(),
        ];
        // Shuffling first makes the first liked and reachable thing a random one; if there is
        // none, any point on the screen will do.
        lots.Shuffle(things);
        foreach (var thing in things)
            if (Likes(thing.Name) && Sight.PointOver(thing.SceneObject) is { } point)
            {
                Began($"  at {thing.SceneObject.Path}");
                return point;
            }
        return Anywhere();
    }

    /// <summary>
    /// A name is liked 3 times in 4, and things that share a name share the verdict.
    /// </summary>
    private bool Likes(string name) => likes.TryGetValue(name, out var liked) ? liked : likes[name] = lots.Next(4) > 0;

    private Vector2 Anywhere() => Screen.Size * new Vector2(lots.NextSingle(), lots.NextSingle());

    private T Pick<T>(params ReadOnlySpan<T> choices) => choices[lots.Next(choices.Length)];
}
