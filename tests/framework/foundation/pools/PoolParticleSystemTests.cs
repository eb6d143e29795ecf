/*
 * Checks how particle effects behave in SceneObjectPool: they go back by themselves when over,
 * come out again as authored, and outlast a parent that is destroyed or switched off. Each test
 * loads a template from text, takes a copy of it through the pool, and moves time on with Run in
 * seconds or Step in frames before it asks the pool or the copy for its state.
 */
using Kiroa.Engine.Particles;
using Kiroa.Extensions;

namespace Kiroa.Tests.Foundation;

public sealed class PoolParticleSystemTests : TestWorld
{
    private const string Smoke = "ParticleSystem: { loop: true, emissionRate: 60 }";

    /// <summary>
    /// Both cases must end between 0.9 s and 1.1 s. The first does so when its particles, which
    /// live 1 s, have gone; the second loops, so it takes its timeOut of 1 to send it back.
    /// </summary>
    [Theory]
    [InlineData("ParticleSystem: { duration: 0.1, bursts: { count: 3 }, lifetime: 1 }, PoolParticleSystem: {}")]
    [InlineData($"{Smoke}, PoolParticleSystem: {{ autoDestroy: false, timeOut: 1 }}")]
    public void An_effect_returns_itself_when_it_is_over_and_plays_as_long_the_next_time(string components)
    {
        var template = Load<SceneObject>($"{{ {components} }}");
        // The second use would come back before 0.9 s if time from the first were carried over.
        for (var use = 0; use < 2; use++)
        {
            var effect = SceneObjectPool.Instantiate(template);
            Run(0.9f);
            Assert.False(SceneObjectPool.Contains(effect));
            Run(0.2f);
            Assert.True(SceneObjectPool.Contains(effect));
        }
    }

    [Fact]
    public void What_a_user_changed_is_as_authored_again_after_the_return()
    {
        var effect = SceneObjectPool.Instantiate(SmokeTemplate());
        var system = effect.GetComponent<ParticleSystem>()!;
        Run(0.5f);
        (system.Loop, system.EmissionEnabled) = (false, false);

        SceneObjectPool.ReturnToPool(effect);

        Assert.Equal((true, true, 0), (system.Loop, system.EmissionEnabled, system.Particles.Length));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_effect_is_saved_from_a_parent_that_is_destroyed_or_switched_off(bool destroyed)
    {
        var truck = new SceneObject("Truck");
        var effect = SceneObjectPool.Instantiate(SmokeTemplate(), truck.Transform);

        if (destroyed)
            SceneObjectExtension.Destroy(truck);
        else
            truck.SetActive(false);
        Step(2);

        Assert.True(SceneObjectPool.Contains(effect));
    }

    [Fact]
    public void A_copy_made_in_advance_can_be_used_in_the_same_frame()
    {
        var template = SmokeTemplate();
        SceneObjectPool.RegisterObject(template);

        var effect = SceneObjectPool.Instantiate(template);
        // The frames go by before the check so that a switch-off still pending from the
        // registration would show.
        Step(2);

        Assert.True(effect.IsSwitchedOn);
    }

    [Fact]
    public void A_copy_made_in_advance_keeps_the_effect_inside_it()
    {
        var template = Load<SceneObject>($"children: {{ Smoke: {{ {Smoke}, PoolParticleSystem: {{}} }} }}");
        SceneObjectPool.RegisterObject(template);
        Step(2);

        Assert.True(SceneObjectPool.Instantiate(template).GetComponentInChildren<ParticleSystem>()!.IsPlaying);
    }

    private SceneObject SmokeTemplate() => Load<SceneObject>($"{{ {Smoke}, PoolParticleSystem: {{}} }}");
}
