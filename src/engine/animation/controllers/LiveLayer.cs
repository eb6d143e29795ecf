/*
 * Keeps a short list of takes, oldest first, whose weights add up to 1, and steps them in three
 * stages. ChooseState enters a requested state or follows an open transition, Advance moves the
 * fade and the cycles, and Blend then applies the clips with the weights that Advance left. Enter
 * is the one way into a state, and runs the exit hooks of the old one before the enter hooks of
 * the new.
 */
using System.Runtime.InteropServices;

namespace Kiroa.Engine.Animation;

/// <summary>
/// Runs one layer of a controller. The last take is the current state; those before it are fading out, so a fade can be
/// interrupted by another without a jump.
/// </summary>
internal sealed class LiveLayer
{
    private const int MostTakes = 4;

    private readonly Animator animator;
    private readonly double[] values;
    private readonly List<LiveState> states = [];
    private readonly List<Take> takes = new(MostTakes);
    /// <summary>
    /// One request waits at a time, and a later one replaces it. Asking without a start for the
    /// state already playing clears it, but a non-looping state that has reached 1 cycle is entered
    /// again.
    /// </summary>
    private (int State, float Fade, double Start)? request;
    private float fade;

    public LiveLayer(Animator animator, ControllerLayer definition, double[] values, Converter<string, BoundClip?> bind)
    {
        (this.animator, this.values, Definition, Weight) = (animator, values, definition, definition.Weight);
        // Groups must come before their members in the definition: Find sees only what is already
        // built, and a group listed later would leave Group null.
        foreach (var state in definition.States)
            states.Add(
                new(
                    state,
                    states.Find(live => live.Definition == state.Group),
                    Array.ConvertAll(state.Blend.Clips, bind)
                )
            );
    }

    public ControllerLayer Definition { get; }
    public float Weight { get; set; }
    public Take? Current => takes.Count > 0 ? takes[^1] : null;
    public bool IsInTransition => takes.Count > 1;

    /// <summary>How many states have been entered, so that a restart of the same state can be told.</summary>
    public int Entries { get; private set; }

    private Span<Take> Takes => CollectionsMarshal.AsSpan(takes);

    public float LengthOf(int state)
    {
        states[state].Weigh(values);
        return states[state].Length;
    }

    /// <summary>Goes to a state at the next step. Without a start, a state that is playing already just goes on.</summary>
    public void Request(int state, float fadeSeconds, double? start) =>
        request =
            start is null && Current is { } take && take.State == states[state] && (take.State.Loops || take.Cycles < 1)
                ? null
                : (state, fadeSeconds, start ?? 0);

    /// <summary>Leaves the current state. The next step starts from the first.</summary>
    public void Stop(bool tellBehaviours = true)
    {
        var left = Current?.State;
        takes.Clear();
        request = null;
        if (tellBehaviours)
            Leave(left, next: null);
    }

    /// <summary>Takes a transition if one is open, and notes the triggers that it used.</summary>
    public void ChooseState(List<int> usedTriggers)
    {
        if (request is var (state, fadeSeconds, start))
        {
            // Cleared before Enter, so a request made by a hook inside it survives until the next
            // step.
            request = null;
            Enter(states[state], fadeSeconds, start);
            return;
        }
        if (takes.Count == 0 && Definition.FirstFrom(0) is >= 0 and var first)
            Enter(states[first], 0, 0);
        if (Current is not { } take || OpenTransition(take) is not { } transition)
            return;
        foreach (var condition in transition.Conditions)
            if (condition.IsTrigger)
                usedTriggers.Add(condition.Parameter);
        Enter(states[transition.Destination], transition.Fade, transition.Offset);
    }

    /// <summary>Moves time on, and gives the root motion.</summary>
    public Travel Advance(float seconds, List<ClipEvent> events)
    {
        // Fading comes first, so the travel below uses this step's weights. A negative step still
        // carries the fade forwards.
        if (IsInTransition)
            Fade(MathF.Abs(seconds));
        Travel travel = default;
        foreach (ref var take in Takes)
        {
            take.State.Weigh(values);
            take.Before = take.Cycles;
            // Seconds become cycles: 0.5 s at speed 2 in a 4 s state adds 0.25. Weigh has to run
            // first, as it sets Length.
            take.Cycles += seconds * take.State.Definition.Speed.In(values) / take.State.Length;
            travel += TravelOf(take.State, take.Before, take.Cycles) * take.Weight;
        }
        if (Weight > 0 && Current is var (state, cycles, before, _))
            state.Leader?.Clip.CollectEvents(PhaseOf(state, before), PhaseOf(state, cycles), events);
        return travel;
    }

    public void Blend()
    {
        foreach (var take in Takes)
            if (take.Weight * Weight is > 0 and var weight)
                take.State.Blend(PhaseOf(take.State, take.Cycles), weight, Definition.IsAdditive);
    }

    public Travel TravelOf(LiveState state, double from, double to) =>
        state.TravelBetween(PhaseOf(state, from), PhaseOf(state, to), animator.LinearVelocityBlending);

    /// <summary>
    /// The offset is added on reading and not stored in Cycles, so exit times still count from the
    /// entry.
    /// </summary>
    public double PhaseOf(LiveState state, double cycles) =>
        state.Loops ? cycles + state.Definition.Offset.In(values) : cycles;

    public void Tell(Action<AnimationStateBehaviour, Animator> hook) => Current?.State.TellAll(animator, hook);

    private ControllerTransition? OpenTransition(in Take take)
    {
        // A condition that stays true would otherwise restart its state in every frame.
        foreach (var transition in Definition.FromAnyState)
            if (
                transition.IsOpen(values, take)
                && (transition.IsTriggered || states[transition.Destination] != take.State)
            )
                return transition;
        // The state's own transitions go before those of its groups, innermost first, and the
        // first open one wins.
        for (var state = take.State.Definition; state is not null; state = state.Group)
            foreach (var transition in state.Transitions)
                if (transition.IsOpen(values, take))
                    return transition;
        return null;
    }

    private void Enter(LiveState state, float fadeSeconds, double start)
    {
        var left = Current?.State;
        // Told while takes is untouched, so exit hooks still find the old state as Current.
        Leave(left, state);
        if (!(fadeSeconds > 0))
            takes.Clear();
        else if (takes.Count == MostTakes)
        {
            // The oldest take makes room and its weight passes to the next: 0.1 and 0.2 become
            // 0.3, and the sum stays 1.
            Takes[1].Weight += takes[0].Weight;
            takes.RemoveAt(0);
        }
        takes.Add(new(state, start, start, takes.Count == 0 ? 1 : 0));
        fade = fadeSeconds;
        Entries++;
        state.Weigh(values);
        EnterGroups(state.Group, left);
        state.TellAll(animator, static (behaviour, animator) => behaviour.OnStateEnter(animator));
    }

    private void EnterGroups(LiveState? group, LiveState? left)
    {
        // A group that also holds the state being left was not exited, and neither were those
        // around it, so the climb ends there.
        if (group is null || left is not null && left.IsWithin(group))
            return;
        EnterGroups(group.Group, left);
        group.Tell(animator, static (behaviour, animator) => behaviour.OnStateMachineEnter(animator));
    }

    private void Leave(LiveState? state, LiveState? next)
    {
        state?.TellAll(animator, static (behaviour, animator) => behaviour.OnStateExit(animator));
        for (var group = state?.Group; group is not null && next?.IsWithin(group) != true; group = group.Group)
            group.Tell(animator, static (behaviour, animator) => behaviour.OnStateMachineExit(animator));
    }

    private void Fade(float seconds)
    {
        var before = takes[^1].Weight;
        var now = MathF.Min(before + seconds / fade, 1);
        // With a fade of 2 s, a step of 0.5 s lifts the newest from 0.25 to 0.5, and the others
        // shrink by 0.5 / 0.75, together from 0.75 to 0.5. The divisor stays above 0, because a
        // take that reaches 1 drops the rest and ends the transition.
        foreach (ref var take in Takes)
            take.Weight *= (1 - now) / (1 - before);
        Takes[^1].Weight = now;
        if (now == 1)
            takes.RemoveRange(0, takes.Count - 1);
    }
}
