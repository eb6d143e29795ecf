/*
 * Checks how real time becomes game time, physics steps and resumed routines. The tests move the
 * host's clock by hand or run whole frames, and a Counter component serves both as a tally of
 * physics steps and as the owner of the routines.
 */
using System.Collections;

namespace Kiroa.Engine.Tests.Loop;

public sealed class FrameTests : TestWorld
{
    private readonly Counter counter;

    public FrameTests() => counter = new SceneObject().AddComponent<Counter>();

    [Theory]
    [InlineData(60, 0.002)]
    [InlineData(47, 0)]
    [InlineData(30, 0.002)]
    public void The_game_keeps_its_speed_and_every_frame_has_a_physics_step(int rate, double jitter)
    {
        for (var frame = 0; frame < rate * 10; frame++)
        {
            var steps = counter.Steps;
            // The jitter changes sign each frame and cancels out over an even number of frames, so
            // each case covers ten seconds, or about 600 steps.
            Host.Clock.Advance(1.0 / rate + (frame % 2 == 0 ? jitter : -jitter));
            World.RunFrame();
            Assert.Equal(Time.DeltaTime, (counter.Steps - steps) * Time.PhysicsStep, 1e-5f);
        }
        Assert.InRange(counter.Steps, 598, 601);
    }

    [Fact]
    public void A_long_stall_is_not_caught_up()
    {
        Step();
        Host.Clock.Advance(30);
        Step(10);
        // Eleven ordinary frames make about 0.18, so the stall of 30 seconds may add little more
        // than a tenth.
        Assert.InRange(Time.Elapsed, 0.2f, 0.3f);
    }

    [Fact]
    public void A_routine_starts_at_once_and_resumes_when_each_wait_is_over()
    {
        List<int> frames = [];
        counter.StartRoutine(Steps());
        Run(1);
        // The first entry comes before any frame. A second EndOfFrame waits for the next frame's
        // end, half a second is 30 frames, the nested routine takes one frame, and the empty one
        // takes none.
        Assert.Equal([0, 1, 1, 2, 32, 33, 33, 40], frames);

        IEnumerator Steps()
        {
            frames.Add(Time.FrameCount);
            foreach (var wait in Waits())
            {
                yield return wait;
                frames.Add(Time.FrameCount);
            }
        }

        IEnumerable<object?> Waits()
        {
            yield return null;
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
            yield return Wait.Seconds(0.5f);
            yield return counter.StartRoutine(new object?[1].GetEnumerator());
            yield return Array.Empty<object>().GetEnumerator();
            yield return Wait.Until(() => Time.FrameCount == 40);
        }
    }

    [Fact]
    public void A_routine_outlives_its_disabled_component_but_not_its_inactive_object()
    {
        // A hundred waits cannot run out in one step, so the routine can only be done later
        // because its object was deactivated.
        var routine = counter.StartRoutine(new object?[100].GetEnumerator());
        counter.Enabled = false;
        Step();
        Assert.False(routine.IsDone);

        counter.SceneObject.SetActive(false);
        counter.SceneObject.SetActive(true);
        Assert.True(routine.IsDone);
    }

    private sealed class Counter : Component
    {
        public int Steps { get; private set; }

        protected override void OnPhysicsStep() => Steps++;
    }
}
