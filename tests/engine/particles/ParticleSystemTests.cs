/*
 * Runs particle systems described by short texts and checks how many particles live, where they
 * are and whether the system still plays. Start spawns a single system, and one test builds a
 * parent with a child to see how far each command reaches. Particles appear and age as frames run
 * or as Simulate is called, so the expected counts follow from rate, bursts, duration and
 * lifetime.
 */
using Kiroa.Engine.Particles;

namespace Kiroa.Engine.Tests.Particles;

public sealed class ParticleSystemTests : TestWorld
{
    [Fact]
    public void A_run_emits_its_bursts_and_its_rate_and_ends_with_its_last_particle()
    {
        var system = Start(
            "duration: 1, emissionRate: 10.5, lifetime: 2, bursts: [{ count: 5 }, { time: 0.5, count: 3 }]"
        );

        Run(1.5f);
        // In its one second the system emits 10 whole particles at 10.5 a second, plus bursts of 5
        // and 3. Emission is over by 1.5, but the particles live for 2, so it still plays.
        Assert.Equal((18, false, true), (system.Particles.Length, system.IsEmitting, system.IsPlaying));

        Run(1.6f);
        Assert.False(system.IsPlaying || system.IsAlive());
    }

    [Fact]
    public void A_loop_repeats_its_bursts_up_to_the_limit_while_emission_is_on()
    {
        var system = Start("loop: true, duration: 0.5, lifetime: 99, maxParticles: 7, bursts: { count: 2 }");
        Run(1.2f);
        // Bursts of 2 come at 0, 0.5 and 1, and a lifetime of 99 keeps any from dying during the
        // test.
        Assert.Equal(6, system.Particles.Length);

        system.EmissionEnabled = false;
        Run(1);
        Assert.Equal(6, system.Particles.Length);

        system.EmissionEnabled = true;
        Run(2);
        // Two more seconds would bring far more than one particle, so the limit of 7 has to cut a
        // burst short.
        Assert.Equal(7, system.Particles.Length);
    }

    [Fact]
    public void Pausing_freezes_stopping_lets_particles_finish_and_clearing_removes_them_below_too()
    {
        var parent = Spawn(
                "{ ParticleSystem: {}, children: { Smoke: { ParticleSystem: { loop: true, emissionRate: 60 } } } }"
            )
            .GetComponent<ParticleSystem>()!;
        var smoke = parent.Transform.Children[0].GetComponent<ParticleSystem>()!;
        Run(0.5f);

        parent.Pause();
        var frozen = smoke.Particles.ToArray();
        Run(1);
        Assert.Equal(frozen, smoke.Particles.ToArray());

        parent.Play();
        // The second spent paused is not counted, so the child goes on from 0.5.
        Assert.Equal(0.5f, smoke.Time, 0.001f);
        parent.Stop();
        parent.Clear(withChildren: false);
        Run(0.2f);
        // At 60 a second, 0.2 would have added 12 particles had the stop not reached the child.
        Assert.Equal(frozen.Length, smoke.Particles.Length);
        // The parent has nothing of its own left and counts as alive through its child.
        Assert.Equal((true, false), (parent.IsAlive(), parent.IsAlive(withChildren: false)));

        parent.Clear();
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void Simulating_skips_ahead_and_playing_goes_on_from_there_without_a_second_burst()
    {
        var system = Start(
            "bursts: { count: 1 }, lifetime: 2, speed: 4, gravity: 2, size: 3, sizeOverLife: [1, 0], emitter: { angle: 0 }"
        );

        system.Simulate(1);
        var seen = new Particle[4];
        Assert.Equal(1, system.GetParticles(seen));
        // Straight up at 4 against a gravity of 2 gives 4 - 1 = 3 after one second, and half of
        // the lifetime halves the size.
        Assert.Equal(3, seen[0].Position.Y, 0.1f);
        Assert.Equal(1.5f, seen[0].Size, 0.05f);

        // Simulate starts over from zero, so the particle is about 0.5 old at the end and not 1.5.
        system.Simulate(0.005f);
        system.Play();
        Run(0.5f);
        Assert.Equal(0.5f, Assert.Single(system.Particles.ToArray()).Age, 0.01f);
    }

    [Theory]
    [InlineData(false, -10)]
    [InlineData(true, 5)]
    public void Only_local_particles_move_with_their_object_and_only_the_others_with_the_world(bool isLocal, float x)
    {
        var system = Start($"bursts: {{ count: 1 }}, speed: 0, isLocal: {isLocal}");
        // The burst must be out before the object moves, or the particle would start at the new
        // place.
        Step();

        system.Transform.Position = new(5, 0, 0);
        ParticleSystem.ShiftAll(new(-10, 0, 0));

        var seen = new Particle[1];
        system.GetParticles(seen);
        // A local particle follows its object to 5 and ignores the shift. The other stays at 0
        // when the object moves and is then shifted to -10.
        Assert.Equal(new(x, 0, 0), seen[0].Position);
    }

    private ParticleSystem Start(string fields) =>
        Spawn($"ParticleSystem: {{ {fields} }}").GetComponent<ParticleSystem>()!;
}
