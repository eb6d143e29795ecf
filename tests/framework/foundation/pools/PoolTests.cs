/*
 * Checks the pools for scene objects, the pools for plain objects and the events that are drawn
 * from them. The scene tests load or spawn a template, take copies by template or by name, return
 * them, and read from the Tally component how often the life-cycle methods have run on a copy. The
 * last two tests turn to EventSystem and ObjectPoolManager, whose event objects are reused as
 * well.
 */
using Kiroa.EventSystems;
using Kiroa.EventSystems.Events;

namespace Kiroa.Tests.Foundation;

public sealed class PoolTests : TestWorld
{
    private const string Crate = "{ position: [1, 2, 3], scale: 2, PoolTests.Tally: {} }";

    [Fact]
    public void A_returned_copy_is_parked_once_and_set_up_again_when_it_is_reused()
    {
        var template = Load<SceneObject>(Crate, "crate");
        var copy = SceneObjectPool.Instantiate(template, localScale: Vector3.One);
        Step();

        Assert.True(SceneObjectPool.ReturnToPool(copy));
        // This second return is counted by Tally, hence Returns of 2, but must not park the copy
        // twice: the two Instantiate calls below would then hand one object to two users.
        SceneObjectPool.ReturnToPool(copy);
        Assert.True(SceneObjectPool.Contains(copy) && !copy.IsSwitchedOn);

        var parent = Spawn("position: [9, 9, 9]").Transform;
        Assert.Same(copy, SceneObjectPool.Instantiate("crate", parent));
        Assert.NotSame(copy, SceneObjectPool.Instantiate(template));
        // The template's values win: the parent stands at (9, 9, 9), and the first use had set the
        // scale to 1.
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(2)), (copy.Transform.Position, copy.Transform.LocalScale));
        var tally = copy.GetComponent<Tally>()!;
        // No Step has followed the reuse, so OnFirstFrame ran for the second time inside
        // Instantiate itself.
        Assert.Equal((2, 2, 2), (tally.Creations, tally.FirstFrames, tally.Returns));
    }

    [Fact]
    public void A_copy_reused_in_a_closed_menu_is_set_up_at_once_and_has_its_first_frame_when_that_opens()
    {
        var template = Load<SceneObject>(Crate);
        var first = SceneObjectPool.Instantiate(template);
        Step();
        SceneObjectPool.ReturnToPool(first);
        var menu = Spawn("active: false");

        var tally = SceneObjectPool.Instantiate(template, menu.Transform).GetComponent<Tally>()!;
        Step();
        Assert.Equal((2, 1), (tally.Creations, tally.FirstFrames));

        menu.SetActive(true);
        Step(2);
        Assert.Equal((2, 2), (tally.Creations, tally.FirstFrames));
    }

    [Fact]
    public void An_authored_pool_makes_its_copies_in_advance_and_each_has_one_first_frame()
    {
        var template = Load<SceneObject>(Crate, "crate");
        var pool = Spawn("SceneObjectPool: { poolObjects: [{ template: crate, preAllocationCount: 2 }] }");
        Assert.Equal(2, pool.Transform.ChildCount);

        var tally = SceneObjectPool.Instantiate(template).GetComponent<Tally>()!;
        Step(2);

        // Taking one of the two copies leaves one child. OnCreate has run on it twice, when it was
        // made and when it was taken, whereas OnFirstFrame waited for the use.
        Assert.Equal((1, 2, 1), (pool.Transform.ChildCount, tally.Creations, tally.FirstFrames));
    }

    [Fact]
    public void A_copy_whose_template_has_gone_is_destroyed()
    {
        var template = Spawn(Crate);
        var copy = SceneObjectPool.Instantiate(template);
        template.DestroyNow();

        Assert.False(SceneObjectPool.ReturnToPool(copy));
        Step();
        Assert.False(copy.Exists());
        Assert.StartsWith("Tried to return SceneObject to pool without template: ", Assert.Single(TakeLog()));
    }

    [Fact]
    public void A_live_template_takes_the_place_of_the_one_that_went()
    {
        var gone = Spawn(Crate);
        gone.Name = "crate";
        SceneObjectPool.Instantiate(gone);
        gone.DestroyNow();
        // The pool already knows the name crate from the destroyed template; the different
        // position shows which of the two the copy was made from.
        var template = Spawn("{ position: [4, 5, 6], PoolTests.Tally: {} }");
        template.Name = "crate";

        var copy = SceneObjectPool.Instantiate(template);
        Assert.Equal(new Vector3(4, 5, 6), copy.Transform.Position);
        Assert.Equal(1, copy.GetComponent<Tally>()?.Creations);
        Assert.NotNull(SceneObjectPool.Instantiate("crate")?.GetComponent<Tally>());
    }

    [Fact]
    public void Listeners_hear_only_their_exact_class_and_the_event_is_reset_afterwards()
    {
        List<string> heard = [];
        StoredPrefsEvent? kept = null;
        void Hear(StoredPrefsEvent e) => heard.Add((kept = e).Key);
        EventSystem.Instance.AddListener<GameEvent>(_ => heard.Add("base"));
        EventSystem.Instance.AddListener<StoredPrefsEvent>(Hear);
        EventSystem.Instance.AddListener<StoredPrefsEvent>(Hear);
        // Adding twice makes two entries and removing takes away one, so Hear runs once.
        EventSystem.Instance.RemoveListener<StoredPrefsEvent>(Hear);

        EventSystem.Instance.SendEvent<StoredPrefsEvent>(e => e.Key = "coins");

        Assert.Equal(["coins"], heard);
        Assert.Equal("", kept!.Key);
        // The sent object goes back to its pool and the next request gets it, so a listener must
        // copy what it needs and not keep the event.
        Assert.Same(kept, ObjectPoolManager.CreateObject<StoredPrefsEvent>());
    }

    [Fact]
    public void Warm_pools_and_events_allocate_nothing()
    {
        var template = Load<SceneObject>(Crate);
        EventSystem.Instance.AddListener<GamePauseEvent>(_ => { });
        Assert.Equal(
            0,
            Allocated(() =>
            {
                SceneObjectPool.ReturnToPool(SceneObjectPool.Instantiate(template));
                using var list = CachedList<int>.Get();
                list.Add(1);
                using var map = CachedDictionary<string, int>.Get();
                map["a"] = 1;
                ObjectPoolManager.ReturnObject(
                    ObjectPoolManager.CreateObject<StoredPrefsEvent>(static e => e.Key = "a")
                );
                EventSystem.Instance.SendEvent<GamePauseEvent>(static e => e.Paused = true);
            })
        );
    }

    /// <summary>
    /// Templates name this class in text as PoolTests.Tally, so a rename must be made there too.
    /// Its counts tell a copy that was set up anew from one that was merely switched on.
    /// </summary>
    private sealed class Tally : CachedComponent
    {
        public int Creations { get; private set; }
        public int FirstFrames { get; private set; }
        public int Returns { get; private set; }

        protected override void OnCreate() => Creations++;

        protected override void OnFirstFrame() => FirstFrames++;

        private void OnReturnedToPool() => Returns++;
    }
}
