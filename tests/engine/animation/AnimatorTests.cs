/*
 * Tests the animator through small controllers written in YAML, stepping frames of a sixtieth of a
 * second and reading state, pose and log. Most poses are checked by the x of Box, whose clips hold
 * it at 1, 3 and 9, so that an expected number follows from the weights by hand. Each test builds
 * its own animator with Animate.
 */
namespace Kiroa.Engine.Tests.Animation;

public sealed class AnimatorTests : AnimationWorld
{
    /// <summary>
    /// The first state listed is where the layer starts, so Box begins at 1.
    /// </summary>
    private const string ThreeStates = "states: { One: { clip: one }, Three: { clip: three }, Nine: { clip: nine } }";

    [Fact]
    public void A_trigger_waits_for_a_transition_and_is_used_up_by_it_in_every_layer_at_once()
    {
        var animator = Animate(
            """
            parameters: { Go: trigger, Ready: bool, Gear: 2 }
            states:
              Waiting: { then: { to: Set, when: [Ready, Gear >= 2] } }
              Set: { then: { to: Gone, when: Go } }
              Gone: { then: { to: Waiting, when: Go } }
            layers: { Flag: { states: { Down: { then: { to: Up, when: [Go, Gear == 3] } }, Up: } } }
            """
        );
        animator.SetTrigger("Go");
        Run(2);
        Assert.Equal(("Waiting", true), (animator.GetState().Name, animator.GetBool("Go")));

        animator.SetBool("Ready", true);
        Step();
        // Gear becomes 3 only now, so that Set and the Flag layer's Down both wait for the same
        // Go. Gone would return to Waiting on a further Go, so its staying shows that the trigger
        // was spent.
        animator.SetInt(NameHash.Of("Gear"), 3);
        Run(2);
        Assert.Equal(
            ("Gone", "Up", false),
            (animator.GetState().Name, animator.GetState(1).Name, animator.GetBool("Go"))
        );
    }

    [Fact]
    public void Any_state_comes_first_and_only_a_trigger_restarts_its_state()
    {
        var animator = Animate(
            """
            parameters: { Held: true, Again: trigger }
            any: [{ to: Three, when: Held }, { to: Three, when: Again }]
            states: { One: { then: { to: Nine, when: Held } }, Three: { clip: three }, Nine: }
            """
        );
        // Held opens both the way to Three and One's own way to Nine, and Three wins. Held stays
        // true, yet the state's time reaches 0.5: a restart in every frame would have kept it near
        // 0. The trigger does restart it, giving 0.25 rather than 0.75.
        Run(0.5f);
        Assert.Equal("Three", animator.GetState().Name);
        Assert.Equal(0.5f, animator.GetState().NormalizedTime, 1e-3f);
        animator.SetTrigger("Again");
        Run(0.25f);
        Assert.Equal(0.25f, animator.GetState().NormalizedTime, 1e-3f);
    }

    [Theory]
    [InlineData("{ clip: three, then: Next }", 1)]
    [InlineData("{ clip: three, speed: 2, then: Next }", 0.5f)]
    [InlineData("{ clip: one, then: { to: Next, after: 2.5 } }", 2.5f)]
    [InlineData("{ clip: one, then: { to: Next, after: 0.2, when: Late } }", 1.2f)]
    [InlineData("{ clip: three, then: { to: Next, after: 0.2, when: Late } }", 0.4f)]
    public void A_state_is_left_at_its_exit_time(string state, float seconds)
    {
        var animator = Animate($"parameters: {{ Late: bool }}\nstates: {{ First: {state}, Next: }}");
        Run(0.4f);
        // Late comes at 0.4 s, after the exit time of 0.2 has passed. The looping clip must come
        // round to 0.2 again, at 1.2 s, while the one that does not loop leaves at once. Without
        // "after", a state is left at its clip's end, which speed 2 brings to 0.5 s.
        animator.SetBool("Late", true);
        RunUntil(() => animator.GetState().Name == "Next");
        Assert.Equal(seconds, Time.Elapsed, 0.04f);
    }

    [Fact]
    public void A_fade_that_is_interrupted_goes_on_from_the_mixed_pose()
    {
        var animator = Animate(ThreeStates);
        Step();
        animator.CrossFadeInFixedTime("Three", 1);
        Run(0.5f);
        // Halfway from 1 to 3.
        Assert.Equal(2, X(animator), 1e-3f);

        animator.CrossFade("Base.Nine", 0.5f);
        Run(0.25f);
        // Halfway from the mixed pose at 2 to 9 is 5.5; starting from Three's own pose would give
        // 6. The clips last one second, so a fade of 0.5 is half a second whether it counts
        // seconds or lengths.
        Assert.Equal(5.5f, X(animator), 1e-3f);
        Assert.True(animator.IsInTransition());
        Run(0.3f);
        Assert.Equal((9, false), (X(animator), animator.IsInTransition()));
    }

    /// <summary>
    /// Between two places the weights are linear: X = 2.5 is three quarters of the way from 1 to 3,
    /// so 3 + 0.75 * 6 = 7.5. Beyond the ends the nearest clip holds, so -4 gives 1. In the plane,
    /// (1, 1) is as far from three as from nine, and gives 6.
    /// </summary>
    [Theory]
    [InlineData("by: X, clips: { one: 0, three: 1, nine: 3 }", 0.5f, 0, 2)]
    [InlineData("by: X, clips: { one: 0, three: 1, nine: 3 }", 2.5f, 0, 7.5f)]
    [InlineData("by: X, clips: { one: 0, three: 1, nine: 3 }", -4, 0, 1)]
    [InlineData("by: [X, Y], clips: { one: [0, 0], three: [1, 0], nine: [0, 1] }", 0, 1, 9)]
    [InlineData("by: [X, Y], clips: { one: [0, 0], three: [1, 0], nine: [0, 1] }", 1, 1, 6)]
    public void A_blend_tree_weighs_its_clips_by_their_places(string blend, float x, float y, float position)
    {
        var animator = Animate($"parameters: {{ X: float, Y: float }}\nstates: {{ Mix: {{ blend: {{ {blend} }} }} }}");
        animator.SetFloat("X", x);
        animator.SetFloat("Y", y);
        Step();
        Assert.Equal(position, X(animator), 1e-3f);
    }

    /// <summary>
    /// The base layer holds 1. A weight of 0.25 goes a quarter of the way to 9, which is 3, while
    /// an additive layer at 0.5 adds half of 9, which is 5.5. A state without a clip leaves the
    /// base pose as it was.
    /// </summary>
    [Theory]
    [InlineData("states: { Over: { clip: nine } }", 9)]
    [InlineData("weight: 0.25, states: { Over: { clip: nine } }", 3)]
    [InlineData("weight: 0.5, additive: true, states: { Over: { clip: nine } }", 5.5f)]
    [InlineData("states: { Nothing: }", 1)]
    public void A_layer_is_laid_over_those_before_it(string layer, float position)
    {
        var animator = Animate($"{ThreeStates}\nlayers: {{ Upper: {{ {layer} }} }}");
        Step(3);
        Assert.Equal(position, X(animator), 1e-3f);
    }

    /// <summary>
    /// With equal weights, the plain blend mixes lengths and distances: 2 metres in a loop of 1.5
    /// s, so 4 metres in 3 s. The linear one mixes velocities: (0.5 + 3) / 2 = 1.75 metres a
    /// second, so 5.25.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5.25f)]
    public void Blended_root_motion_moves_the_object_through_the_seams_of_its_loops(bool linear, float metres)
    {
        var animator = Animate(
            "parameters: { Haste: 0.5 }\nstates: { Go: { blend: { by: Haste, clips: { stroll: 0, dash: 1 } } } }",
            $"applyRootMotion: true, linearVelocityBlending: {linear}"
        );
        // A quarter turn points the clips' z along the world's x, and the scale of 2 doubles the
        // distance.
        animator.Transform.EulerAngles = new(0, 90, 0);
        animator.Transform.LocalScale = new(2);
        // Loops start at 0 and 1.5 s and the third would at 3 s, so the words are checked just
        // before it. Of the two equally weighted clips only stroll is heard.
        Run(2.9f);
        Assert.Equal("stroll stroll", Heard(animator));
        Run(0.1f);
        Assert.Near(new(2 * metres, 0, 0), animator.Transform.Position);
        Assert.Near(new(2 * metres / 3, 0, 0), animator.Velocity);
    }

    [Fact]
    public void Behaviours_hear_of_their_states_and_groups_in_order_and_when_the_object_is_switched_off()
    {
        var animator = Animate(
            """
            parameters: { Out: trigger }
            states:
              Rest: { behaviours: [Announcer: { word: rest }], then: Show }
              Show:
                behaviours: [Announcer: { word: show }]
                then: { to: Rest, when: Out }
                states: { Bow: { behaviours: [Announcer: { word: bow }], then: Wave }, Wave: }
            """
        );
        RunUntil(() => animator.GetState().FullPathHash == NameHash.Of("Base.Show.Wave"));
        animator.SetTrigger("Out");
        Step();
        animator.SceneObject.SetActive(false);
        // Show's behaviour hears each state inside the group come and go, ahead of that state's
        // own, and the brackets only once around them all. Wave has no behaviour, so just "+show
        // -show" stands for it. The last "-rest" comes from switching the object off.
        Assert.Equal("+rest -rest (show +show +bow -show -bow +show -show show) +rest -rest", Heard(animator));
    }

    [Fact]
    public void A_reset_restores_state_parameters_and_pose_and_what_no_clip_keys_is_left_alone()
    {
        var animator = Animate("parameters: { Pace: 1.5 }\nstates: { Still: , Nine: { clip: nine } }");
        animator.Play("Nine");
        // Damping over its own time leaves 1/e of the way to go, so 1.5 falls to about 0.55. The
        // NaN that follows must leave that value alone.
        animator.SetFloat("Pace", 0, dampTime: 0.5f, deltaTime: 0.5f);
        animator.SetFloat("Pace", float.NaN);
        Step();
        Assert.Equal(9, X(animator));
        Assert.Equal(1.5f / MathF.E, animator.GetFloat("Pace"), 1e-4f);

        animator.Reset();
        Assert.Equal((0, 1.5f), (X(animator), animator.GetFloat("Pace")));
        // Still has no clip, so nothing may write to Box and the 7 stays.
        animator.Transform.Find("Root/Box")!.LocalPosition = new(7);
        Step();
        Assert.Equal(("Still", 7), (animator.GetState().Name, X(animator)));
    }

    [Theory]
    [InlineData("Normal", 0.25f)]
    [InlineData("WithPhysics", 0.25f)]
    [InlineData("UnscaledTime", 0.5f)]
    public void The_update_mode_chooses_the_clock(string mode, float position)
    {
        Time.Scale = 0.5f;
        var animator = Animate("states: { Ramp: { clip: ramp } }", $"updateMode: {mode}");
        // Ramp's x is the time it has played. Half a second at half speed gives 0.25, and the
        // unscaled clock gives 0.5; the tolerance is little more than a frame.
        Run(0.5f);
        Assert.Equal(position, X(animator), 0.02f);
    }

    [Fact]
    public void A_recording_keeps_its_last_frames_and_plays_in_place_of_the_controller()
    {
        var animator = Animate("states: { Ramp: { clip: ramp } }");
        var recorder = animator.Recorder;
        recorder.StartRecording(frameCount: 31);
        Step(50);
        recorder.StartPlayback();
        // Of 50 frames the last 31 are kept, from 20/60 to 50/60 s: 30 steps between them, hence
        // half a second.
        Assert.Equal(0.5f, recorder.StopTime - recorder.StartTime, 1e-3f);

        // An eighth of a second is 7.5 frames, so the pose has to be mixed from two recorded ones.
        recorder.PlaybackTime += 0.125f;
        Step();
        Assert.Equal(20 / 60f + 0.125f, X(animator), 1e-3f);
        Run(2);
        // Playback holds the last frame once it runs out. The controller has stood still
        // meanwhile, so the next live frame is the 51st.
        Assert.Equal(50 / 60f, X(animator), 1e-3f);
        recorder.StopPlayback();
        Step();
        Assert.Equal(51 / 60f, X(animator), 1e-3f);
    }

    [Theory]
    [InlineData("states: { Idle: { then: Wlk }, Walk: }", "no state \"Wlk\" (did you mean \"Walk\"?)")]
    [InlineData("parameters: { Feed: trigger }\nany: { to: A, when: Fed }\nstates: { A: }", "did you mean \"Feed\"")]
    [InlineData("parameters: { X: float }\nany: { to: A, when: X is 2 }\nstates: { A: }", "a test such as")]
    [InlineData("states: { A: { speed: Pace } }", "no parameter \"Pace\"")]
    [InlineData("states: { A: { states: { B: } }, B: }", "two states named \"B\"")]
    [InlineData("states: { A: { clip: waltz } }", "needs a clip \"waltz\"")]
    public void A_mistake_in_a_controller_is_reported_once_and_the_animator_goes_on(string yaml, string message)
    {
        Animate(yaml);
        // Two seconds of frames would fill the log if a mistake were reported each time it was
        // met; Single allows one entry.
        Run(2);
        Assert.Contains(message, Assert.Single(TakeLog()));
    }

    [Fact]
    public void An_unknown_parameter_or_state_is_warned_of_once()
    {
        var animator = Animate(ThreeStates);
        animator.SetTrigger("Jump");
        animator.SetTrigger("Jump");
        animator.Play("One", layer: 3);
        // One warning for Jump, though it is set twice, and one for layer 3, as the controller has
        // only its base layer.
        Assert.Equal(2, TakeLog(LogLevel.Warning).Count);
    }
}
