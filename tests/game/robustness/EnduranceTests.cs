/*
 * Plays repeated and broken-off sessions to check that nothing piles up and nothing is lost. The
 * first test compares a census of scene objects and listeners after a few outings with one after
 * many more. The second cuts the game off after ever more frames, restarts it and compares the
 * player's belongings. Both begin with the same saved game.
 */
using Kiroa;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.World;
using Wendrel.Playtest;

namespace Wendrel.Tests.Robustness;

public sealed class EnduranceTests : Playing
{
    private static readonly SavedGame builtUp = new()
    {
        Level = int.MaxValue,
        Fruit = 100,
        Dinosaurs = ["triceratops"],
    };

    [Fact]
    public void An_outing_leaves_no_scene_object_or_listener_behind()
    {
        const int Outings = 16;
        LaunchIntoCamp(builtUp);
        // The first outings create things that are made once and kept, so they are played before
        // the baseline is taken.
        var warm = CountAfter(outings: 4);

        var later = CountAfter(Outings);

        // Something left behind by each outing would add at least 16, which fails; growth of up to
        // 15 passes as chance.
        Assert.True(
            later.SceneObjects < warm.SceneObjects + Outings && later.Listeners < warm.Listeners + Outings,
            $"{warm} became {later}: {string.Join(", ", later.GrowthSince(warm).Take(40))}"
        );

        Census CountAfter(int outings)
        {
            for (var i = 0; i < outings; i++)
                Player.GoOnOuting("Bike", seconds: 5);
            Player.Wait(5);
            // What lies about the camp, and what the pool has to spare, are a matter of chance.
            SceneObject[] spare =
            [
                .. SceneObjectPool.Instance.Transform.Children.ToArray().Select(copy => copy.SceneObject),
                .. Scenes.FindAll<Collectible>().Select(item => item.SceneObject),
            ];
            // Inactive components are included, so that the parts of pooled copies that are
            // switched off are covered too.
            var parts = spare
                .SelectMany(root => root.GetComponentsInChildren<Component>(includeInactive: true))
                .ToList();
            return Census.Take([.. parts, .. parts.Select(part => part.SceneObject)]);
        }
    }

    [Fact]
    public void Closing_the_window_in_the_middle_of_anything_logs_no_error_and_loses_nothing()
    {
        var framesLeft = 0;
        // The player calls this for each frame it lets pass. When the frames are used up it
        // throws, which breaks off whatever the player is doing at that point.
        var player = new Player(Host, () => Step(framesLeft-- > 0 ? 1 : throw new OperationCanceledException()));
        // Tries 1, 212, 423 frames and so on, each from a fresh launch. The loop ends only by the
        // return below, once the whole outing fits into the frames.
        for (var frames = 1; ; frames += 211)
        {
            framesLeft = frames;
            Launch(builtUp);
            try
            {
                player.EnterCamp();
                player.GoOnOuting("Airboat", seconds: 0);
                return;
            }
            catch (OperationCanceledException)
            {
                var me = LocalPlayer.Instance;
                // A run under way is credited on the way out.
                var owned = Belongings.In(
                    me.IsInitialized ? me.Record : LocalPlayer.LoadRecord(),
                    RunnerManager.Instance.ScoreModule?.Pickups
                );
                // Input still queued at the break must not reach the restarted game.
                Host.Events.Clear();
                Restart();
                Assert.Equal(owned, Belongings.In(LocalPlayer.LoadRecord()));
                Assert.Empty(TakeLog());
            }
        }
    }
}
