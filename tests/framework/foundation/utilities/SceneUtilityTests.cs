/*
 * Checks the order of events when SceneUtility loads a scene: finish handlers first, then the
 * return of graphics memory, then the caller's callback. Most steps write into the list calls,
 * whose order is what the tests compare. LoadScene only asks for the load, and Step then carries
 * it through. A separate test covers how the iOS version is read from the device's operating
 * system text.
 */
using Kiroa.Engine.Rendering;
using Kiroa.General;
using Kiroa.Utilities;

namespace Kiroa.Tests.Foundation;

public sealed class SceneUtilityTests : TestWorld
{
    private readonly List<string> calls = [];

    public SceneUtilityTests()
    {
        Write("camp.yaml", "{ is: Scene, name: Camp }");
        // Handlers run in order of subscription, so this entry comes before those of handlers that
        // a test adds later.
        SceneUtility.OnFinishedLoadLevel += name => calls.Add($"finished {name}");
    }

    [Fact]
    public void One_load_runs_at_a_time_and_a_failing_handler_does_not_hold_it_up()
    {
        SceneUtility.OnStartLoadLevel += _ => throw new InvalidOperationException();
        // Stands between two handlers that write to calls, so "also Camp" shows that the later one
        // still runs after an exception.
        SceneUtility.OnFinishedLoadLevel += _ => throw new InvalidOperationException();
        SceneUtility.OnFinishedLoadLevel += name => calls.Add($"also {name}");
        SceneUtility.LoadScene("Camp", _ => calls.Add($"completed {SceneUtility.IsCurrentlyLoading}"));
        // The first load is still pending because no Step has run. This one is dropped with a
        // warning, and its callback is never called.
        SceneUtility.LoadScene("Camp", _ => calls.Add("refused"));
        Step();

        // The callback already sees IsCurrentlyLoading as false, so a caller could start its next
        // load from there.
        Assert.Equal(["finished Camp", "also Camp", "completed False"], calls);
        Assert.Equal(
            ("Camp", false, null),
            (Scenes.Active.Name, SceneUtility.IsCurrentlyLoading, SceneUtility.LoadOperation)
        );
        // One entry for each of the two handlers that threw; the warning is taken separately, by
        // its level.
        Assert.Equal(2, TakeLog().Count);
        Assert.Equal(["Tried to load two scenes simultaneously. Second loading skipped."], TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void A_missing_scene_is_not_announced_but_its_caller_goes_on()
    {
        SceneUtility.LoadScene("Moon", calls.Add);
        Step();
        // The callback still receives the name that was asked for, while no "finished" entry
        // appears.
        Assert.Equal(["Moon"], calls);
        Assert.Contains("Moon", Assert.Single(TakeLog()));
    }

    [Fact]
    public void A_change_gives_back_what_the_driver_freed_once_the_old_scene_is_collected()
    {
        var driver = new Driver();
        Host.Graphics = driver;
        SceneUtility.OnFinishedLoadLevel += _ => calls.Add($"given back {driver.GivenBack}");

        SceneUtility.LoadScene("Camp", _ => calls.Add($"completed, given back {driver.GivenBack}"));
        Step();

        // The finish handler sees 0 and the callback sees 1, which places the driver's
        // GiveBackMemory between the two.
        Assert.Equal(["finished Camp", "given back 0", "completed, given back 1"], calls);
    }

    /// <summary>
    /// Version 10 guards against reading a single digit, which would give 1. A system other than
    /// iPhone OS gives -1.
    /// </summary>
    [Theory]
    [InlineData("iPhone OS 9.3", 9)]
    [InlineData("iPhone OS 10.3", 10)]
    [InlineData("Android OS 8", -1)]
    public void The_major_version_of_an_iPhone_has_all_its_digits(string system, float expected)
    {
        Host.Device = new() { OperatingSystem = system };
        Assert.Equal(expected, KiroaTools.iOSVersion);
    }

    /// <summary>Draws nothing, and counts the times that it is asked to give back what it freed.</summary>
    private sealed class Driver : IGraphicsDevice
    {
        public int GivenBack { get; private set; }

        public GraphicsFacts Facts { get; } = new();

        public void SetTarget(RenderTexture? target, int face = 0) { }

        public void Clear(Color? color) { }

        public void Draw(in DrawCall call) { }

        public void Resolve(RenderTexture? source, RenderTexture? destination, bool withDepth = false) { }

        public void ReadPixels(RenderTexture? source, Span<Color32> pixels) { }

        public void GiveBackMemory() => GivenBack++;
    }
}
