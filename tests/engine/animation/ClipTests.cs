/*
 * Checks animation clips written as YAML or taken from model files. Most tests spawn an object
 * with a ClipPlayer, advance the world by a known time and compare the pose with values worked out
 * by hand; the model test calls Pose directly, and the last one only loads faulty clips. Time
 * builds up within a test, so each assertion depends on the runs before it.
 */
using Kiroa.Engine.Animation;

namespace Kiroa.Engine.Tests.Animation;

public sealed class ClipTests : AnimationWorld
{
    [Fact]
    public void A_written_clip_keys_placement_activity_and_fields_without_allocating()
    {
        // A list of keys is spread evenly over the length of 2, so at 0.5 s the turn is 90
        // degrees, the move is halfway to its middle key and loudness is 2. Move adds to the
        // position of 5, and grow multiplies the scale of 3 to give 6.
        var coin = Spawn(
            """
            Ear:
            ClipPlayer:
              clips:
                idle:
                  length: 2
                  loop: true
                  keys:
                    .: { Ear.loudness: [0, 8], Ear.glow: [000000, ff0000, 000000] }
                    Coin: { turn: [0, [0, 360, 0]], move: [0, [0, 1, 0], 0], grow: 2 }
                    Holder/Coin/Glint: { active: { 0: true, 1: false } }
            children: { Holder: { children: { Coin: { position: [5, 0, 0], scale: 3, children: { Glint: } } } } }
            """
        );
        var (disc, ear) = (coin.Transform.Find("Holder/Coin")!, coin.GetComponent<Ear>()!);

        Run(0.5f);
        Assert.Near(new(0, 90, 0), disc.LocalEulerAngles);
        Assert.Near(new(5, 0.5f, 0), disc.LocalPosition);
        Assert.Near(new(6), disc.LocalScale);
        Assert.Near(new Vector3(2, 0.5f, 0), new(ear.loudness, ear.Glow.R, ear.Glow.G));
        Assert.True(disc.Children[0].SceneObject.IsSwitchedOn);

        Run(1);
        Assert.Near(new(0, 270, 0), disc.LocalEulerAngles);
        Assert.False(disc.Children[0].SceneObject.IsSwitchedOn);
        // At 60 steps a second this covers 2.5 s, so the measured stretch includes the wrap of the
        // loop and switches of Glint.
        Assert.Equal(0, Allocated(() => Step(150)));
    }

    [Fact]
    public void A_player_starts_at_the_time_it_was_given_sends_each_event_once_and_ends_on_the_last_pose()
    {
        var player = Spawn(
                """
                Ear:
                ClipPlayer:
                  playAutomatically: false
                  clips: { pop: { keys: { Box: { position: { 0: 0, 1: 4 } } }, events: { 0: Hear start, 0.7: Unheard, 1: Hear end } } }
                children: { Root: { children: { Box: } } }
                """
            )
            .GetComponent<ClipPlayer>()!;
        Run(2);
        Assert.Equal((false, 0), (player.IsPlaying, X(player)));

        // Starting at 0.5 skips the event at 0, which is why only "end" is heard. After 0.25 s the
        // time is 0.75, and 4 * 0.75 gives 3.
        player["pop"]!.Time = 0.5f;
        player.Play();
        Run(0.25f);
        Assert.Equal(3, X(player), 1e-3f);
        Run(0.3f);
        Assert.Equal((false, 4, "end"), (player.IsPlaying, X(player), Heard(player)));

        // Played again after its end, the clip begins at 0, so "start" is heard this time.
        player.Play("pop");
        Run(2);
        Assert.Equal("end start end", Heard(player));
        Assert.False(player.Play("fizz"));
        Assert.Contains("fizz", Assert.Single(TakeLog()));
    }

    [Fact]
    public void A_models_clip_is_a_part_of_its_file_with_its_loop_events_and_root_motion()
    {
        var (walk, eat) = (
            Resources.Require<AnimationClip>("triceratops#walk"),
            Resources.Require<AnimationClip>("triceratops#eat")
        );
        Assert.Equal((true, true, false, false), (walk.Loop, walk.HasRootMotion, eat.Loop, eat.HasRootMotion));
        Assert.Equal(["right", "left"], walk.Events.Select(step => step.Text));

        var model = Spawn("extends: dinosaurs/triceratops");
        walk.Pose(model, walk.Length * 0.9f);
        // The walk has root motion, yet posing it near its end must leave the Root bone in place.
        Assert.Near(default, model.Transform.Find("Root")!.LocalPosition);
    }

    [Theory]
    [InlineData("keys: { Box: { rotaton: 0 } }", "no property \"rotaton\" (did you mean \"rotation\"?)")]
    [InlineData("keys: { Box: { Ear.glo: 0 } }", "did you mean \"glow\"")]
    [InlineData("keys: { Box: { ClipPlayer.clip: a } }", "a field that holds a number")]
    [InlineData("keys: { Box: { scale: [1, 2] } }", "unless the clip has a length")]
    [InlineData("keys: { Box: { scale: { 1: 1, 0: 2 } } }", "in order of time")]
    public void A_mistake_in_a_clip_is_reported(string yaml, string message)
    {
        Load<AnimationClip>($"is: AnimationClip\n{yaml}");
        // Single also fails if one mistake is logged twice or brings on a second message.
        Assert.Contains(message, Assert.Single(TakeLog()));
    }
}
