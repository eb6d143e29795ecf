/*
 * These tests attach behaviours to an animator state and check what happens on entering and
 * leaving it. Entered builds a controller with a state In that holds the behaviours and an empty
 * state Out, spawns the animator and runs one step so that In is active; Leave switches to Out and
 * runs another. In between, the tests look at the sound players, pooled objects, animator
 * parameters or log lines that the behaviours have touched. Several make sure that a state lets go
 * of a sound or object which has since passed to another user.
 */
using Kiroa.Audio;
using Kiroa.Engine.Animation;

namespace Kiroa.Tests.Presentation;

public sealed class StateBehaviourTests : TestWorld
{
    private const string Parameters = "parameters: { A: trigger, B: trigger, Mood: float, Gear: int, On: bool }";

    public StateBehaviourTests()
    {
        Write("hum.wav", WavFile.Level(0.5f));
        // The short sound ends by itself, while the endless one loops its clip and runs until
        // something stops it.
        Write("sounds.yaml", "each: AudioObject\nshort: hum\nendless: { clip: hum, loopType: Clip }");
        Write("puff.yaml", "scale: 1");
    }

    [Fact]
    public void A_states_sound_follows_the_animator_and_stops_with_the_state()
    {
        var animator = Entered("PlayAudio: { audio: sounds#endless, useAnimatorPosition: true, stopOnExit: true }");
        var player = Scenes.FindAll<AudioObjectComponent>().Single(each => each.IsRunning);
        Assert.Equal(animator.Transform.Position, player.Transform.Position);
        Leave(animator);
        Assert.False(player.IsRunning);
    }

    [Fact]
    public void Leaving_a_state_does_not_stop_a_sound_that_has_taken_over_its_player()
    {
        var animator = Entered("PlayAudio: { audio: sounds#short, stopOnExit: true }");
        var player = Scenes.FindAll<AudioObjectComponent>().Single(each => each.IsRunning);
        Run(1);
        // The short sound has ended by now, and the manager reuses its player. The state still
        // remembers that player, so on exit it has to notice that another sound is running there.
        Assert.Same(player, AudioManager.Play(Resources.Require<AudioObject>("sounds#endless")));
        Leave(animator);
        Assert.True(player.IsRunning);
    }

    /// <summary>
    /// The animator stands at X = 5 with a yaw of 90, which turns the hand's local offset of 2
    /// along Z into X, giving 5 + 2 = 7. Even with a limb, the object becomes a child of the
    /// animator and not of the hand.
    /// </summary>
    [Theory]
    [InlineData("", 5, 90, true, true)]
    [InlineData("useAnimatorPosition: false, parentToAnimator: false", 0, 90, false, true)]
    [InlineData("useAnimatorRotation: false, usePool: false", 5, 0, true, false)]
    [InlineData("useLimb: true, limb: LeftHand, useAnimatorPosition: false", 7, 90, true, true)]
    public void A_state_spawns_an_object_for_as_long_as_it_lasts(
        string fields,
        float x,
        float yaw,
        bool isChild,
        bool isPooled
    )
    {
        var animator = Entered($"Instantiate: {{ sceneObject: puff, {fields} }}");
        var puff = Puff();
        Assert.Equal(
            (x, yaw, isChild),
            (MathF.Round(puff.Position.X, 3), MathF.Round(puff.EulerAngles.Y, 2), puff.Parent == animator.Transform)
        );
        Leave(animator);
        // A pooled object outlives the state and waits in the pool, while an unpooled one is
        // destroyed.
        Assert.Equal((isPooled, isPooled), (puff.Exists(), SceneObjectPool.Contains(puff.SceneObject)));
    }

    [Fact]
    public void An_object_that_went_back_to_the_pool_by_itself_is_neither_moved_nor_returned_again()
    {
        var animator = Entered("Instantiate: { sceneObject: puff, useLimb: true, limb: LeftHand }");
        var puff = Puff().SceneObject;
        // The object leaves the state behind its back and goes to a new user at the origin.
        // Following the limb in the next step would move it, and the exit would return it a second
        // time.
        SceneObjectPool.ReturnToPool(puff);
        Assert.Same(puff, SceneObjectPool.Instantiate("puff", position: Vector3.Zero));
        Step();
        Leave(animator);
        Assert.Equal((true, Vector3.Zero), (puff.IsActive, puff.Transform.Position));
    }

    [Fact]
    public void An_animator_that_is_switched_off_gives_back_what_its_state_spawned()
    {
        var animator = Entered("Instantiate: { sceneObject: puff }");
        var puff = Puff().SceneObject;
        // No step follows, so the object must be given back during the switch-off itself, without
        // a normal state exit.
        animator.SceneObject.SetActive(false);
        Assert.True(SceneObjectPool.Contains(puff));
    }

    [Fact]
    public void Triggers_are_drawn_by_weight()
    {
        var animator = Entered(
            "RandomTriggerBehaviour: { possibleTriggers: [{ name: A, probabilityCoefficient: 6 }, { name: B, probabilityCoefficient: 2 }] }"
        );
        var drawn = 0;
        for (var i = 0; i < 400; i++)
        {
            // Starting the animator over enters the state again, which draws a new trigger.
            animator.Reset();
            Step();
            Assert.NotEqual(animator.GetBool("A"), animator.GetBool("B"));
            drawn += animator.GetBool("A") ? 1 : 0;
        }
        // Weights of 6 and 2 give A three draws in four, so 300 of 400 are expected. The standard
        // deviation is about 8.7, which puts the bounds some 3.5 deviations away.
        Assert.InRange(drawn, 270, 330);
    }

    [Fact]
    public void On_a_group_a_behaviour_acts_for_the_group_and_not_for_its_states()
    {
        var animator = Entered(
            """
            RandomTriggerBehaviour: { log: true, logName: R },
                SetAnimatorParameter: { log: true, logName: S,
                  onEnterParameters: [{ name: Mood, type: Float, floatValue: 0.5 }, { name: A, type: Trigger, enable: true }],
                  onExitParameters: [{ name: Gear, type: Int, intValue: 2 }, { name: On, type: Bool, enable: true }, { name: A, type: Trigger }] }
            """,
            "states: { First: { then: Second }, Second: }"
        );
        // The move from First to Second stays inside the group, so it must cause neither an exit
        // nor a second entry; the log below would show either.
        RunUntil(() => animator.GetState().Name == "Second");
        Assert.Equal((0.5f, true, 0), (animator.GetFloat("Mood"), animator.GetBool("A"), animator.GetInt("Gear")));
        Leave(animator);
        // The trigger A has no enable among the exit parameters, so leaving the group clears it.
        Assert.Equal((false, 2, true), (animator.GetBool("A"), animator.GetInt("Gear"), animator.GetBool("On")));
        Assert.Equal(
            [
                "R: OnStateMachineEnter",
                "S: OnStateMachineEnter\nFloat Parameter - Mood set to: 0.5\nTrigger - A set to: True\n",
                "S: OnStateMachineExit\nInt Parameter - Gear set to: 2\nBool Parameter - On set to: True\nParameter - A set to: False\n",
            ],
            TakeLog()
        );
    }

    [Fact]
    public void A_cycle_offset_puts_a_loop_ahead()
    {
        var palm = Spawn(
            """
            CycleOffset: { offsetParameter: Ahead, offset: 0.25 }
            Animator:
              controller: { parameters: { Ahead: float }, states: { Sway: { clip: sway, offset: Ahead } } }
              clips: { sway: { length: 1, loop: true, keys: { .: { position: [0, 1] } } } }
            """
        );
        Run(0.5f);
        // The clip moves from 0 to 1 in one second, so half a second plus the offset of 0.25 gives
        // 0.75.
        Assert.Equal(0.75f, palm.Transform.Position.X, 1e-3f);
    }

    /// <summary>
    /// Single makes this fail when there is no such object as well as when a second one was
    /// spawned.
    /// </summary>
    private static Transform Puff() => Scenes.FindAll<Transform>().Single(each => each.Name == "puff");

    /// <summary>
    /// The extra text goes into the mapping of In; a states entry there turns In into a group.
    /// </summary>
    private Animator Entered(string behaviours, string more = "")
    {
        var controller = Load<AnimationController>(
            $"is: AnimationController\n{Parameters}\nstates: {{ In: {{ behaviours: [{behaviours}], {more} }}, Out: }}"
        );
        var owner = Spawn(
            $$"""
            position: [5, 0, 0]
            rotation: [0, 90, 0]
            Animator: { controller: {{controller.Name}}, avatar: {} }
            children: { HandLeft: { position: [0, 0, 2] } }
            """
        );
        Step();
        return owner.GetComponent<Animator>()!;
    }

    private void Leave(Animator animator)
    {
        animator.Play("Out");
        Step();
    }
}
