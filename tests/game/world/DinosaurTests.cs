/*
 * Checks how dinosaurs behave once they live in the camp: that they roam near their enclosures,
 * cope without walkable ground, and let go of a sound player that others have taken over. The
 * tests watch the agents in the scene over simulated time.
 */
using Kiroa.Audio;
using Kiroa.Engine.Navigation;
using Kiroa.StateMachine;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.Playtest;

namespace Wendrel.Tests.Camp;

public sealed class DinosaurTests : InCamp
{
    [Fact]
    public void All_seven_roam_their_own_enclosures_and_raise_dust_also_after_a_trip_away()
    {
        List<DinosaurSettings> kinds = [];
        DinosaurDatabase.FindAllDinosaurs(kinds, _ => true);
        OpenCamp(new() { Level = 8, Dinosaurs = [.. kinds.Select(kind => kind.Id)] });
        Travel("ShowRoomScene");
        Travel("Main");
        var herd = DinosaurManager.Dinosaurs;
        var trails = herd.ToDictionary(dinosaur => dinosaur, _ => new List<Vector3>());
        HashSet<DinosaurAgent?> dusty = [];

        for (var moment = 0; moment < 240; moment++)
        {
            Run(0.25f);
            // Positions are kept relative to the enclosure, so one range fits the whole herd. The
            // 240 moments of 0.25 s make one minute.
            foreach (var (dinosaur, trail) in trails)
                trail.Add(dinosaur.Agent.Transform.Position - dinosaur.Record.Enclosure!.Enclosure!.Transform.Position);
            dusty.UnionWith(Sight.Find("camp-dust").Select(dust => dust.GetComponentInParent<DinosaurAgent>()));
        }

        // One of the seven raises no dust.
        Assert.Equal((7, 6), (herd.Count, dusty.Count));
        // The farthest point shows that a dinosaur leaves the centre without straying; the summed
        // steps show that it keeps moving.
        Assert.All(trails.Values, trail => Assert.InRange(trail.Max(place => place.Length()), 1, 4.5f));
        Assert.All(trails.Values, trail => Assert.True(trail.Zip(trail.Skip(1), Vector3.Distance).Sum() > 5));
    }

    [Fact]
    public void Without_walkable_ground_a_dinosaur_stands_at_its_spawn_point_and_wants_to_stay()
    {
        OpenCamp();
        // Has to precede the adding, so that the dinosaur is placed while there is no ground.
        Scenes.FindAll<NavSurface>().ForEach(ground => ground.Enabled = false);

        Me.AddDinosaur(Catch("triceratops"));
        var body = Catch("triceratops").Agent!;
        body.SceneObjectRuntime!.Play("Stroll");

        Assert.Equal(Catch("triceratops").Enclosure!.Enclosure!.Transform.Position, body.Transform.Position);
        Assert.Equal(body.Transform.Position, body.SceneObjectRuntime.GetVector3("Goal"));
    }

    [Fact]
    public void A_dinosaur_whose_murmur_has_ended_does_not_pause_the_next_sound_of_that_player()
    {
        var body = Spawn("DinosaurAgent: { idleAudio: sounds/camp#eat }");
        var player = Assert.Single(Scenes.FindAll<AudioObjectComponent>(), found => found.IsRunning);
        RunUntil(() => !player.IsRunning);
        Step();
        // Getting the same player back is the precondition: with another one, the last check would
        // prove nothing.
        Assert.Same(player, AudioManager.Play(Resources.Require<AudioObject>("sounds/camp#birds")));

        body.SetActive(false);

        Assert.False(player.IsPaused);
    }
}
