/*
 * These tests play effects through EffectManager and follow the player and its spawned instances
 * until SceneObjectPool holds them again. Time is driven by Run and Step, with checks just before
 * and just after the moment something should end. The constructor writes the two templates that
 * the settings refer to by name, and Settings turns a list of fields into a loaded asset.
 */
using Kiroa.EffectSystem;

namespace Kiroa.Tests.Presentation;

public sealed class EffectManagerTests : TestWorld
{
    public EffectManagerTests()
    {
        Write(
            "sparks.yaml",
            "ParticleSystem: { duration: 0.5, lifetime: 0.5, emissionRate: 60, playOnCreation: false }"
        );
        Write("still.yaml", "name: still");
    }

    /// <summary>
    /// Sparks last one second: 0.5 of emission plus 0.5 of particle lifetime. The second case adds
    /// 0.25 before and 0.25 after, the third is cut off at 0.3, and the fourth plays two in a row.
    /// </summary>
    [Theory]
    [InlineData("effects: [{ template: sparks }]", 1)]
    [InlineData("effects: [{ template: sparks, delay: 0.25 }], delay: 0.25", 1.5f)]
    [InlineData("effects: [{ template: sparks }], useTimeout: true, time: 0.3", 0.3f)]
    [InlineData("effects: [{ template: sparks }, { template: sparks }], loopType: SequenceOnce", 2)]
    public void An_effect_goes_back_to_the_pool_when_it_is_over(string fields, float seconds)
    {
        var player = EffectManager.Play(Settings(fields))!;
        // The checks lie 0.15 s either side of the expected end. For the sequence the first falls
        // at 1.85 s, when the first sparks must already have left the player.
        Run(seconds - 0.15f);
        var instance = Assert.Single(player.Transform.Children.ToArray()).SceneObject;
        Run(0.3f);
        Assert.True(SceneObjectPool.Contains(player.SceneObject) && SceneObjectPool.Contains(instance));
    }

    [Fact]
    public void The_later_of_two_effects_with_one_name_plays_at_its_parent_or_where_it_is_told()
    {
        Write(
            "effect-manager.yaml",
            "is: EffectManager\neffects: [{ name: pop }, { name: pop, effects: [{ template: sparks }] }]"
        );
        var parent = new SceneObject().Transform;
        parent.Position = new(1, 2, 3);
        // Only the later pop has an effect to spawn, so Children[0] exists only if that one was
        // chosen.
        Assert.Equal(parent.Position, EffectManager.Play("pop", parent)!.Transform.Children[0].Position);
        // The given position is taken as a world position; the parent's (1, 2, 3) is not added to
        // it.
        Assert.Equal(Vector3.One, EffectManager.Play("pop", parent, Vector3.One)!.Transform.Position);
        Assert.Null(EffectManager.Play("bang"));
    }

    [Fact]
    public void A_stopped_effect_stops_counting_at_once_and_returns_when_its_delay_is_over()
    {
        var settings = Settings("effects: [{ template: sparks }], delay: 2, maxSimultaneousPlaybacks: 1");
        var player = EffectManager.Play(settings)!;
        Assert.Null(EffectManager.Play(settings));
        Assert.True(player.Stop());
        // Stopping frees the single playback slot at once, although the stopped player stays out
        // of the pool for the two seconds of its delay.
        Assert.NotNull(EffectManager.Play(settings));
        Run(1.9f);
        Assert.False(SceneObjectPool.Contains(player.SceneObject));
        Run(0.2f);
        Assert.True(SceneObjectPool.Contains(player.SceneObject));
    }

    [Theory]
    [InlineData("loopType: Sequence")]
    [InlineData("loopType: Effect, pickType: Random")]
    public void A_loop_of_instant_effects_does_not_hang_the_game(string loop)
    {
        var player = EffectManager.Play(Settings($"effects: [{{ template: still }}], {loop}"))!;
        // The template has no particle system to wait for, so each round ends as soon as it
        // starts. Merely getting through these steps shows that a round does not start the next
        // one endlessly within a frame.
        Step(3);
        Assert.Equal((true, 1), (player.IsPlaying, player.Transform.ChildCount));
    }

    [Fact]
    public void An_instance_that_returned_itself_is_not_taken_from_its_next_user()
    {
        var player = EffectManager.Play(Settings("effects: [{ template: sparks }], useTimeout: true"))!;
        var instance = player.Transform.Children[0].SceneObject;
        SceneObjectPool.ReturnToPool(instance);
        // The pool hands the same object to a new user while the old player still has it on
        // record. When that player ends, it must leave the object active.
        Assert.Same(instance, SceneObjectPool.Instantiate("sparks"));
        Run(2);
        Assert.True(instance.IsActive);
    }

    private EffectSettings Settings(string fields) => Load<EffectSettings>($"{{ is: EffectSettings, {fields} }}");
}
