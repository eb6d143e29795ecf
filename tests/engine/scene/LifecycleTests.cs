/*
 * Checks the life of scene objects by the hooks they log and the state they leave. A test builds a
 * tree with Spawn or new SceneObject, moves the world on with Step, Run or Play, and compares the
 * words that Probe wrote down. Probe.Take also empties that record, so a call whose result is
 * dropped clears the hooks of the setup, and the order of Take and Step decides what an assertion
 * sees. The last two tests leave Probe aside and look at transforms and at allocated bytes.
 */
namespace Kiroa.Engine.Tests.Scenery;

public sealed class LifecycleTests : TestWorld
{
    /// <summary>
    /// C starts inactive, so its Probe adds no word to the expected records: it is not even
    /// created, which the message test relies on too.
    /// </summary>
    private const string Family =
        "{ name: A, Probe: {}, children: { B: { Probe: {} }, C: { active: false, Probe: {} } } }";

    [Fact]
    public void A_tree_wakes_inside_the_clone_and_goes_at_the_end_of_the_frame()
    {
        var root = Spawn(Family);
        // Create runs through the active tree before the first enable, and both have happened
        // before Spawn returns, with no Step.
        Assert.Equal("A.create B.create A.enable B.enable", Probe.Take());
        Step();
        Assert.Equal("A.first B.first A.frame B.frame", Probe.Take());

        // Destroy only marks the tree. The root still exists and has one more frame, so B can be
        // moved out before the frame ends and is neither disabled nor destroyed.
        root.Destroy();
        var rescued = root.Transform.Find("B")!;
        rescued.SetParent(null);
        Assert.True(root.Exists());
        Step();

        Assert.Equal("A.frame B.frame A.disable A.destroy", Probe.Take());
        Assert.False(root.Exists());
        Assert.True(rescued.Exists());
    }

    [Fact]
    public void An_object_that_is_already_doomed_has_no_first_frame()
    {
        Spawn(Family).Destroy();
        Probe.Take();
        Step();
        // The whole tree is disabled before its first destroy hook, and neither "first" nor
        // "frame" appears.
        Assert.Equal("A.disable B.disable A.destroy B.destroy", Probe.Take());
    }

    [Fact]
    public void A_component_that_switches_its_object_off_at_creation_is_never_enabled()
    {
        var thing = new SceneObject("A");
        // The callback is set before the component is added, because the create hook runs inside
        // AddComponent.
        thing.AddComponent(new Probe { Created = () => thing.SetActive(false) });
        Step();
        Assert.Equal("A.create", Probe.Take());
    }

    [Fact]
    public void A_hook_that_throws_is_logged_with_its_path_and_the_frame_goes_on()
    {
        // Only A's frame hook throws, after noting itself. B.frame at the end of the record shows
        // that the exception did not stop the objects after it.
        Spawn(Family).GetComponent<Probe>()!.Framed = () => throw new InvalidOperationException("Oops");
        Step();
        Assert.EndsWith("B.frame", Probe.Take());
        Assert.Contains("[Probe on A]", Assert.Single(Host.Logged).ToString());
        Assert.Equal(["InvalidOperationException: Oops"], TakeLog());
    }

    [Fact]
    public void Every_quit_hook_runs_before_anything_is_torn_down()
    {
        Spawn(Family);
        Probe.Take();
        var heard = "";
        // Taking the record inside the event captures just what ran before it, so a disable or
        // destroy that came too early would show up in the text.
        Application.Quitting += () => heard = Probe.Take();
        Restart();
        Assert.Equal("A.quit B.quit", heard);
    }

    [Fact]
    public void Messages_reach_inherited_private_handlers_on_all_that_has_been_created()
    {
        var root = Spawn(Family);
        var child = root.Transform.Find("B")!.SceneObject;
        // B now has two components that share the private Ping of Probe, one of them by
        // inheritance, hence two B.ping7. B is inactive but was created, so it still hears the
        // message.
        child.AddComponent<DerivedProbe>();
        child.SetActive(false);
        Probe.Take();

        Assert.True(root.BroadcastMessage("Ping", 7));
        Assert.Equal("A.ping7 B.ping7 B.ping7", Probe.Take());
        // Ping takes an int, so text does not fit it and the message counts as not received.
        Assert.False(root.SendMessage("Ping", "not a number"));
    }

    [Fact]
    public void A_single_load_replaces_all_but_what_is_kept_and_an_additive_one_nothing()
    {
        Write("one.yaml", "{ is: Scene, children: { Old: { Probe: {} }, Keeper: { children: { Inner: {} } } } }");
        Write("two.yaml", "{ is: Scene, children: { New: { Probe: {} } } }");
        Scenes.Load("One");
        // Keeping the nested Inner keeps its root as well: "/Keeper" is still found after the next
        // single load.
        Scenes.FindObject("Keeper/Inner")!.KeepAcrossScenes();
        Step();
        Probe.Take();

        var load = Scenes.LoadAsync("Two")!;
        Assert.False(load.IsDone);
        Step();
        // The load happens within the step: the old scene goes first, then the new one wakes and
        // has its first frame in that same step.
        Assert.Equal("Old.disable Old.destroy New.create New.enable New.first New.frame", Probe.Take());
        Assert.NotNull(Scenes.FindObject("/Keeper"));

        Scenes.Load("One", SceneLoadMode.Additive);
        // The scenes were asked for as "Two" and "One" but carry the lower-case names of their
        // files.
        Assert.Equal(["two", "one"], Scenes.Loaded.Select(scene => scene.Name));
        // An unknown scene gives null and one line in the log.
        Assert.Null(Scenes.LoadAsync("Three"));
        Assert.Single(TakeLog());
    }

    [Fact]
    public void Losing_focus_stops_time_and_lets_go_of_the_keys()
    {
        new SceneObject("A").AddComponent<Probe>();
        Play(InputEvent.Press(Key.A), new(InputEventKind.FocusLost));
        var before = Time.Elapsed;
        Run(2);
        Play(new InputEvent(InputEventKind.FocusGained));

        Assert.EndsWith("A.frame A.pause A.resume A.frame", Probe.Take());
        // Two seconds run without focus, yet only one physics step is added, by the frame in which
        // focus returns.
        Assert.Equal(before + Time.PhysicsStep, Time.Elapsed, 1e-5f);
        Assert.True(Input.WasReleased(Key.A));
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_and_children_follow_their_parent()
    {
        var parent = Spawn("{ position: [1, 2, 3], rotation: [0, 90, 0], scale: 2 }").Transform;
        var child = Spawn("{ position: [5, 2, 3] }").Transform;

        child.SetParent(parent);
        // The world offset is (4, 0, 0). A parent turned 90 degrees about Y has its local Z along
        // world X, and its scale of 2 halves the distance, which gives (0, 0, 2).
        Assert.True(child.LocalPosition.Approximately(new(0, 0, 2)));
        Assert.True(child.WorldScale.Approximately(Vector3.One));

        parent.Rotation = Quaternion.Identity;
        // With the turn gone, the local (0, 0, 2) is scaled to (0, 0, 4) and added to (1, 2, 3).
        // The child had no world turn before, so it now stands at -90 degrees, read as 270.
        Assert.True(child.Position.Approximately(new(1, 2, 7)));
        Assert.Equal(270, child.EulerAngles.Y, 1e-3f);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        for (var i = 0; i < 100; i++)
            new SceneObject().AddComponent<Spinner>();
        Assert.Equal(0, Allocated(() => Step(10)));
    }

    private sealed class DerivedProbe : Probe;

    private sealed class Spinner : Component
    {
        protected override void OnFirstFrame() => StartRoutine(Blink());

        protected override void OnPhysicsStep() => Transform.Rotate(Vector3.Up, Space.World);

        private System.Collections.IEnumerator Blink()
        {
            while (true)
            {
                // No component handles this name, so the steady frame includes a message that
                // finds no receiver.
                SceneObject.BroadcastMessage("Nobody");
                yield return Wait.EndOfFrame;
            }
        }
    }
}
