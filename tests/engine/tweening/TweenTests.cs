/*
 * Checks when tweens start, move, turn back and complete, and the curves they follow. Most tests
 * build on Slide, which makes a tween of the target's X to 10 and notes its start and completion
 * in calls. Nothing moves until the tween is played and the world runs, or until GoTo places it
 * directly. The test framework makes a new instance for each test, so target and calls start out
 * fresh.
 */
using Kiroa.Engine.Tweening;

namespace Kiroa.Engine.Tests.Tweening;

public sealed class TweenTests : TestWorld
{
    private readonly Transform target;
    private readonly List<string> calls = [];

    public TweenTests() => target = new SceneObject().Transform;

    private float X => target.LocalPosition.X;

    [Fact]
    public void A_tween_waits_its_delay_then_starts_from_the_value_it_finds_even_on_an_inactive_object()
    {
        Slide(new() { Delay = 0.5f }).Play();
        target.SceneObject.SetActive(false);
        Run(0.25f);
        // Moves the target during the delay. The start value is read only when the delay is over,
        // so half a second into the movement X is 4 + (10 - 4) * 0.5 = 7.
        target.LocalPosition = new(4, 0, 0);
        Assert.Empty(calls);

        Run(0.75f);
        Assert.Equal(7, X, 0.01f);
        Run(0.5f);
        Assert.Equal(10, X);
        Run(1);
        Assert.Equal(["start", "complete"], calls);
    }

    [Fact]
    public void A_tween_turns_back_from_where_it_stands_and_can_be_played_again_after_it_completes()
    {
        var tween = Slide().Play();
        Run(0.5f);
        // Turning back at X = 5 covers the same way in the same time: 2.5 after a quarter of a
        // second and 0 after half.
        tween.PlayBackward();
        Run(0.25f);
        Assert.Equal(2.5f, X, 0.01f);
        Run(0.25f);
        Assert.Equal((0, false), (X, tween.IsPlaying));

        tween.PlayForward();
        Run(1);
        Assert.Equal(10, X);
        // The first "complete" comes from reaching the beginning backwards, the second from
        // reaching the end. Playing again also starts again.
        Assert.Equal(["start", "complete", "start", "complete"], calls);
    }

    [Fact]
    public void An_instant_tween_has_two_ends_and_still_completes_only_in_a_frame()
    {
        var tween = Slide(duration: 0);
        // With a duration of 0 the position alone sets the end: GoTo puts X at 10 without calling
        // start or complete.
        tween.GoTo(tween.TotalDuration);
        Assert.Equal(10, X);

        tween.IsReversed = true;
        tween.PlayFrom(tween.Elapsed, skipDelay: false);
        // Playing from the end that is already reached calls nothing by itself. The callbacks wait
        // for the next step.
        Assert.Empty(calls);
        Step();
        Assert.Equal(0, X);
        Assert.Equal(["start", "complete"], calls);
    }

    /// <summary>
    /// At 1.25 the second pass is a quarter done: 2.5 when it restarts, 7.5 when it comes back. At
    /// 9 both passes are over and X rests at the last end. With -1 it goes on for ever, and 8.25
    /// falls in a forward pass. A "from" tween runs from 10 to the value found, so a quarter leaves
    /// 7.5.
    /// </summary>
    [Theory]
    [InlineData(TweenLoopType.RestartFromBeginning, 2, false, 1.25f, 2.5f)]
    [InlineData(TweenLoopType.RestartFromBeginning, 2, false, 9, 10)]
    [InlineData(TweenLoopType.PingPong, 2, false, 1.25f, 7.5f)]
    [InlineData(TweenLoopType.PingPong, 2, false, 9, 0)]
    [InlineData(TweenLoopType.PingPong, -1, false, 8.25f, 2.5f)]
    [InlineData(TweenLoopType.PingPong, 1, true, 0.25f, 7.5f)]
    public void Iterations_repeat_or_come_back(TweenLoopType loop, int iterations, bool from, float time, float x)
    {
        Slide(
                new()
                {
                    LoopType = loop,
                    Iterations = iterations,
                    IsFrom = from,
                }
            )
            .Play();
        Run(time);
        Assert.Equal(x, X, 0.01f);
    }

    [Theory]
    [InlineData(TweenUpdateType.EveryFrame, 2.5f)]
    [InlineData(TweenUpdateType.LateFrame, 2.5f)]
    [InlineData(TweenUpdateType.PhysicsStep, 2.5f)]
    [InlineData(TweenUpdateType.TimeScaleIndependent, 5)]
    public void Only_one_update_type_ignores_the_time_scale(TweenUpdateType type, float x)
    {
        // Run counts unscaled time: half a second is a quarter for the scaled types, and stays a
        // half for the independent one.
        Time.Scale = 0.5f;
        Slide(new() { UpdateType = type }).Play();
        Run(0.5f);
        Assert.Equal(x, X, 0.01f);
    }

    [Fact]
    public void Killed_tweens_and_those_of_destroyed_targets_never_complete()
    {
        // Made but not played, so it can be started after its target is gone. The only "start" on
        // record comes from the second tween.
        var kept = Slide();
        Slide().Play();
        Run(0.5f);
        Tweens.Kill(target);
        Run(1);
        Assert.Equal(5, X, 0.01f);

        target.SceneObject.DestroyNow();
        kept.PlayFrom(0.5f);
        Run(1);
        Assert.Equal(["start"], calls);
    }

    [Fact]
    public void A_new_start_value_is_taken_only_when_asked_for()
    {
        var tween = Slide();
        // Going to 0 fixes the start value at 0, so the move to 2 has no effect until
        // RecaptureStart is called.
        tween.GoTo(0);
        target.LocalPosition = new(2, 0, 0);
        tween.RecaptureStart();
        tween.GoTo(0.5f);
        // Recapturing half way must not take the 6 found there as the start: X stays, and Rewind
        // still leads to 2.
        tween.RecaptureStart();
        Assert.Equal(6, X);
        tween.Rewind();
        Assert.Equal(2, X);
    }

    [Fact]
    public void Properties_are_found_by_name_and_a_wrong_name_stops_only_its_own_tween()
    {
        Tweens.To(target, 1, TweenProperty.Named("size", 1f));
        // Relative adds the value to what is found: a scale of 1 plus 1 gives 2. The unknown
        // "size" before it costs one line in the log.
        Tweens.To(target, 1, TweenProperty.Named("localScale", Vector3.One, relative: true));
        Run(1);
        Assert.Equal(new(2), target.LocalScale);
        Assert.Contains("\"size\"", Assert.Single(TakeLog()));
    }

    [Fact]
    public void A_shake_stays_within_its_magnitude_and_ends_where_it_began()
    {
        var tween = Tweens.To(target, 1, TweenProperty.Shake(new(2, 0, 0)));
        var furthest = 0f;
        // Stops early once X goes beyond the magnitude, so the range check below fails with the
        // value that did it.
        RunUntil(() => (furthest = MathF.Max(furthest, MathF.Abs(X))) > 2 || !tween.IsPlaying);
        Assert.InRange(furthest, 1, 2);
        Assert.Equal(Vector3.Zero, target.Position);
    }

    [Fact]
    public void A_path_is_followed_at_an_even_speed_however_its_nodes_are_spaced()
    {
        // The nodes lie at 0, 2 and 10. Equal time for each stretch would put X at 2 after half
        // the time, while even speed puts it at 5.
        Tweens.To(
            target,
            1,
            TweenProperty.Path(new(0, 0, 0), new(0, 0, 0), new(2, 0, 0), new(10, 0, 0), new(10, 0, 0))
        );
        Run(0.5f);
        Assert.Equal(5, X, 0.05f);
        Run(0.5f);
        Assert.Equal(10, X, 0.001f);
    }

    [Fact]
    public void Every_ease_runs_from_end_to_end_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<TweenEaseType>())
        {
            // Takes 2001 samples so that both 0 and 1 are included. Neighbours 1/2000 apart may
            // differ by less than 0.04. Punch is the one ease that ends back at 0.
            var values = Enumerable.Range(0, 2001).Select(i => ease.Evaluate(i / 2000f)).ToList();
            Assert.Equal((0f, ease == TweenEaseType.Punch ? 0f : 1f), (values[0], values[^1]));
            Assert.True(values.Zip(values.Skip(1)).All(pair => MathF.Abs(pair.First - pair.Second) < 0.04f), $"{ease}");
        }
    }

    /// <summary>
    /// The plain powers can be worked out by hand: 0.25² = 0.0625, 1 - 0.5³ = 0.875 and 1 - 8 *
    /// 0.25⁴ = 0.96875. Elastic and Back are sampled where they go beyond 1, Bounce at the lowest
    /// point between two bounces.
    /// </summary>
    [Theory]
    [InlineData(TweenEaseType.QuadIn, 0.25f, 0.0625f)]
    [InlineData(TweenEaseType.CubicOut, 0.5f, 0.875f)]
    [InlineData(TweenEaseType.QuartInOut, 0.75f, 0.96875f)]
    [InlineData(TweenEaseType.ElasticOut, 0.15f, 1.354f)]
    [InlineData(TweenEaseType.BackOut, 0.58f, 1.1f)]
    [InlineData(TweenEaseType.BounceOut, 1.5f / 2.75f, 0.75f)]
    public void Eases_have_their_usual_shapes(TweenEaseType ease, float time, float way) =>
        Assert.Equal(way, ease.Evaluate(time), 0.001f);

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        // Endless, so that the tween cannot complete during the measured steps.
        Slide(new() { Iterations = -1 }).Add(TweenProperty.Named("localScale", Vector3.Zero)).Play();
        Assert.Equal(0, Allocated(() => Step(10)));
    }

    /// <summary>
    /// Returns the tween unplayed, so a test can choose how it starts. Without a config it moves
    /// evenly, which the expected positions rely on.
    /// </summary>
    private Tween Slide(TweenConfig? config = null, float duration = 1) =>
        new Tween(target, duration, config)
        {
            OnStart = () => calls.Add("start"),
            OnComplete = () => calls.Add("complete"),
        }.Add(TweenProperty.Position(new(10, 0, 0)));
}
