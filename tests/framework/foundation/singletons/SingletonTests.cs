/*
 * Follows component singletons through creation on first use, removal of a duplicate, scene
 * changes, shutdown and restart. Service writes each hook it receives into Calls, together with
 * the state of IsInitialized in two of them, and the tests read that list to see which hooks ran
 * and in what order. Local is the weak kind, which goes with its scene.
 */
namespace Kiroa.Tests.Foundation;

public sealed class SingletonTests : TestWorld
{
    [Fact]
    public void A_second_instance_removes_itself_and_a_later_one_registers_afresh()
    {
        var first = Service.Instance;
        var second = new SceneObject().AddComponent<Service>();
        Step();
        Assert.Equal("_Service", first.Name);
        // IsInitialized is still false during OnAwake and true by OnInitialized.
        Assert.Equal(["awake False", "initialized True", "start"], first.Calls);
        Assert.False(second.Exists());
        // The duplicate is removed without receiving even the awake hook.
        Assert.Empty(second.Calls);

        first.SceneObject.DestroyNow();
        Assert.Equal("shutdown", first.Calls[^1]);
        Assert.False(Service.IsInitialized);
        // No Step has run since this instance was made, so start is not in its list yet.
        Assert.Equal(["awake False", "initialized True"], Service.Instance.Calls);
    }

    [Fact]
    public void A_singleton_keeps_its_whole_tree_but_a_weak_one_ends_with_its_scene()
    {
        Write("empty.yaml", "is: Scene");
        // The singleton sits on the child Deep, yet the root above it must survive the change of
        // scene too.
        var root = Spawn("children: { Deep: { SingletonTests.Service: {} } }");
        Spawn("SingletonTests.Local: {}");
        Scenes.Load("empty");
        Assert.True(root.Exists());
        Assert.False(Local.Instance.Exists());
    }

    [Fact]
    public void The_host_of_routines_is_hidden_and_kept_across_scenes()
    {
        var host = RoutineManager.Instance.SceneObject;
        Assert.Equal(("_RoutineManager", (HideFlags)9), (host.Name, host.HideFlags));
        Assert.Same(Scenes.Kept, host.Scene);
    }

    [Fact]
    public void Quitting_is_not_a_shutdown()
    {
        var service = Service.Instance;
        // The old instance is held in a local, so its Calls can still be read after the restart.
        Restart();
        Assert.DoesNotContain("shutdown", service.Calls);
        Assert.False(CachedComponent.IsApplicationShuttingDown);
    }

    private sealed class Local : WeakComponentSingleton<Local>;

    private sealed class Service : AutoCreatedComponentSingleton<Service>
    {
        public List<string> Calls { get; } = [];

        protected override void OnAwake() => Calls.Add($"awake {IsInitialized}");

        protected override void OnInitialized() => Calls.Add($"initialized {IsInitialized}");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnShutdown() => Calls.Add("shutdown");
    }
}
