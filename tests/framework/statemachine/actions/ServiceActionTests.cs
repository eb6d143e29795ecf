/*
 * Each test runs actions or conditions by their text and looks for the effect outside the graph:
 * in the stored preferences, in a component that counts its calls, or in the test host that
 * records links, log lines and pictures. Where an effect comes later, the test moves the clock
 * with Run or Step before it looks. Chime is the target of the scheduled calls; it is bound to
 * $Object before the state is entered.
 */
using Kiroa.Engine.Rendering;
using Kiroa.General;
using Kiroa.Platform;
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

/// <summary>The actions on stored preferences, scheduled calls, the application and the log.</summary>
public sealed class ServiceActionTests : GraphWorld
{
    private const string Ring = "component: $Object, methodName: Ring";

    /// <summary>
    /// Every fallback differs from the stored value, so a read that failed cannot be mistaken for
    /// one that worked.
    /// </summary>
    [Theory]
    [InlineData("Int", "7", "3")]
    [InlineData("Float", "1.5", "2.5")]
    [InlineData("Bool", "False", "True")]
    [InlineData("String", "rex", "none")]
    public void A_preference_is_read_back_only_with_its_own_secret(string type, string value, string fallback)
    {
        // Makes a fresh read for each key and secret, naming the result parameter after the type,
        // such as $Int.
        string Read(string key, string secret) =>
            ResultOf(
                $"GetStoredPref{type}: {{ key: {key}, encyptionSecret: '{secret}', defaultValue: {fallback}, result: ${type} }}"
            );
        Do(
            $"SetStoredPref{type}: {{ key: open, value: {value} }}, SetStoredPref{type}: {{ key: shut, encyptionSecret: abcdefgh, value: {value} }}"
        );

        Assert.Equal([value, value, fallback], [Read("open", ""), Read("shut", "abcdefgh"), Read("shut", "")]);
    }

    [Fact]
    public void A_missing_object_preference_takes_its_default()
    {
        // This read has a default but no result. The next one has a result but no default and
        // still gets the list, so the first must have stored the default under the key.
        Do(
            "GetStoredPrefObject: { key: k, defaultValue: $Instance }",
            prepare: machine => machine.SetInstance("Instance", new List<int> { 4 })
        );
        Assert.Equal(
            new List<int> { 4 },
            Do("GetStoredPrefObject: { key: k, result: $Instance }").GetInstance("Instance")
        );
    }

    [Fact]
    public void A_bool_reads_true_only_from_a_one_and_an_object_comes_back_under_its_secret()
    {
        // Written as whole numbers past the bool action, which shows how a bool is kept: 1 is
        // true, and 2 is not, though it is not zero.
        StoredPrefsManager.SetInt("two", 2);
        StoredPrefsManager.SetInt("one", 1);
        Assert.Equal(
            ["False", "True"],
            [
                ResultOf("GetStoredPrefBool: { key: two, result: $Bool }"),
                ResultOf("GetStoredPrefBool: { key: one, result: $Bool }"),
            ]
        );

        object? Read(string secret) =>
            Do($"GetStoredPrefObject: {{ key: box, encyptionSecret: '{secret}', result: $Instance }}")
                .GetInstance("Instance");
        Do(
            "SetStoredPrefObject: { key: box, encyptionSecret: abcdefgh, value: $Instance }",
            prepare: machine => machine.SetInstance("Instance", new List<int> { 4, 5 })
        );
        // The lists are compared by their elements, so an equal copy rebuilt from the store
        // passes.
        Assert.Equal(new List<int> { 4, 5 }, Read("abcdefgh"));
    }

    /// <summary>
    /// Within the second, a repeat from 0.5 s at every 0.25 s rings at 0.5, 0.75 and 1, three
    /// times, and stays pending. Enable without a value switches the component off, yet the call
    /// still comes. Cancelling another method's name leaves Ring scheduled.
    /// </summary>
    [Theory]
    [InlineData($"Invoke: {{ {Ring}, time: 0.5 }}", 1, false)]
    [InlineData($"Invoke: {{ {Ring}, time: 2 }}", 0, true)]
    [InlineData($"InvokeRepeating: {{ {Ring}, time: 0.5, repeatRate: 0.25 }}", 3, true)]
    [InlineData($"Invoke: {{ {Ring} }}, Component.Enable: {{ component: $Object }}", 1, false)]
    [InlineData($"Invoke: {{ {Ring} }}, CancelInvoke: {{ {Ring} }}", 0, false)]
    [InlineData($"Invoke: {{ {Ring} }}, CancelInvoke: {{ component: $Object, methodName: Other }}", 1, false)]
    [InlineData($"Invoke: {{ {Ring}, time: 2 }}, CancelAllInvokes: {{ component: $Object }}", 0, false)]
    public void Scheduled_calls_outlive_the_state(string actions, int ringsInASecond, bool isPending)
    {
        var chime = new SceneObject().AddComponent<Chime>();
        void Bind(IParameterSource machine) => machine.SetObject("Object", chime);
        // Stops the machine right after entry, so whatever rings during the second comes from the
        // component's own schedule and not from a running state.
        Do(actions, prepare: Bind).Stop();
        Run(1);

        Assert.Equal(ringsInASecond, chime.Rings);
        Assert.Equal(
            isPending,
            Holds($"IsInvokingMethod: {{ {Ring} }}, IsInvoking: {{ component: $Object }}", prepare: Bind)
        );
        // Only the row that uses Component.Enable may find the chime switched off; the test tells
        // it by the word in its text.
        Assert.Equal(!actions.Contains("Enable"), Holds("Component.IsEnabled: { component: $Object }", prepare: Bind));
    }

    /// <summary>The state is current for an entry and two frames, and the calls are counted 0.45, 0.75 and 1.25 s later.</summary>
    [Theory]
    [InlineData($"Invoke: {{ {Ring}, time: 0.5, everyFrame: true }}", 3)]
    [InlineData($"InvokeRepeating: {{ {Ring}, time: 0.5, repeatRate: 0.5, everyFrame: true }}", 6)]
    public void A_repeating_schedule_adds_a_call_or_a_series_in_every_frame(string action, int late)
    {
        var chime = new SceneObject().AddComponent<Chime>();
        var machine = Do(action, prepare: machine => machine.SetObject("Object", chime));
        Step(2);
        machine.Stop();
        // Each call moves the clock on, so the array in the assertion must list the spans in the
        // order of time.
        int RingsAfter(float seconds)
        {
            Run(seconds);
            return chime.Rings;
        }

        Assert.Equal([0, 3, late], [RingsAfter(0.45f), RingsAfter(0.3f), RingsAfter(0.5f)]);
    }

    [Fact]
    public void A_repeating_call_of_a_missing_method_is_reported_once()
    {
        // At every 0.1 s the call would fail about ten times in the second, yet just one log line
        // may name it.
        new SceneObject().AddComponent<Chime>().CallLater("Rnig", 0, 0.1f);
        Run(1);
        Assert.Contains("Rnig", Assert.Single(TakeLog()));
    }

    [Theory]
    [InlineData("GetIdentifier: { indentifier: $String }", "example.kiroa.test")]
    [InlineData("GetProductName: { productName: $String }", "Test")]
    [InlineData("GetVersion: { version: $String }", "1.2.3")]
    [InlineData("SetTargetFrameRate: { targetFrameRate: 30 }, GetTargetFrameRate: { targetFrameRate: $Int }", "30")]
    public void Facts_of_the_application_are_read(string actions, string result) =>
        Assert.Equal(result, ResultOf(actions));

    /// <summary>
    /// The connection is set to the carrier's network, and IsInternetReachable without a field is
    /// still false: the condition asks for one particular kind, not for any. An IsEnabled without a
    /// component answers as if it were off.
    /// </summary>
    [Theory]
    [InlineData("IsFocused, IsEditor: { isEditor: false }, IsWebPlayer: { isWebPlayer: false }", true)]
    [InlineData("IsMobilePlatform", false)]
    [InlineData("IsInternetReachable", false)]
    [InlineData("IsInternetReachable: { reachability: ViaCarrierDataNetwork }", true)]
    [InlineData("Component.IsEnabled: { isEnabled: false }", true)]
    public void Conditions_see_the_surroundings(string conditions, bool holds)
    {
        Host.Network.Reachability = NetworkReachability.ViaCarrierDataNetwork;
        Assert.Equal(holds, Holds(conditions));
    }

    [Fact]
    public void The_outside_is_reached_through_the_host()
    {
        // The second OpenURL has no address and still hands an empty link to the host. Quit only
        // raises a request on the world, which lets the test go on.
        Do("OpenURL: { url: 'https://example.org/a?b;c' }, OpenURL, DebugBreak, Quit");
        Assert.Equal(["https://example.org/a?b;c", ""], Host.Outside.OpenedLinks.Select(link => link.OriginalString));
        Assert.Equal((1, true), (Host.Outside.DebuggerBreaks, World.IsQuitRequested));
    }

    [Fact]
    public void Screenshots_take_the_next_free_number_even_within_one_frame()
    {
        // Only the pictures folder is given to the host. MyMusic has none, which is why the dated
        // picture ends up under the data folder.
        var pictures = Host.Outside.Folders[Environment.SpecialFolder.MyPictures] = Path.Combine(
            Host.DataFolder,
            "pictures"
        );
        Host.ScreenSize = (16, 9);
        ScreenshotCreator.PerformScreenshot(useProductName: false);
        Step();
        Do("CaptureScreenshot: { useProductName: false }");
        // Asked for in the same frame as the second one; it must become 003, so a number is taken
        // when the picture is requested and not when a file appears.
        var third = ResultOf("CaptureScreenshot: { useProductName: false, superSize: 2, path: $String }");
        var dated = ResultOf(
            "CaptureScreenshot: { useDate: true, useBundleVersion: true, targetFolder: MyMusic, path: $String }"
        );
        // The files are read only after this frame; superSize 2 makes the 16 pixel wide screen 32
        // wide.
        Step();

        Assert.Equal(Path.Combine(pictures, "Screenshot_003.png"), third);
        Assert.Equal(32, Png.Decode(File.ReadAllBytes(third)).Width);
        // The product name, on by default, adds a folder, and the count begins again at 001 there.
        Assert.Equal(Path.Combine(Host.DataFolder, "Test", "Screenshot_20260601_1.2.3_001.png"), dated);
    }

    /// <summary>
    /// Without objects the message is printed untouched, braces and all. With them it is a format,
    /// and one that asks for more than it is given becomes an error line instead of an exception.
    /// No logType means Error, and Assert as a logType prints nothing.
    /// </summary>
    [Theory]
    [InlineData("logType: Log, message: '{0} as it is'", "Info: {0} as it is")]
    [InlineData("logType: Warning, message: '{0} ate {1}', objects: [rex, $Int]", "Warning: rex ate 0")]
    [InlineData("message: Ouch", "Error: Ouch")]
    [InlineData("logType: Assert, message: Ouch", "")]
    [InlineData("logType: Log, message: ~, objects: [rex]", "Info:")]
    [InlineData(
        "logType: Log, message: '{0} ate {1}', objects: [rex]",
        "Error: Cannot fill in the log line \"{0} ate {1}\" from its 1 objects"
    )]
    public void A_line_is_logged_and_the_state_goes_on(string fields, string line)
    {
        Do(
            $"Debugging.Log: {{ {fields} }}, Assert: {{ message: Never }}, Debugging.Log: {{ logType: Log, message: Then }}"
        );
        // The closing line must follow in each case, which shows that neither a bad format nor the
        // Assert action halts the actions after it.
        Assert.Equal(line + "Info: Then", string.Concat(Host.Logged));
        TakeLog();
    }

    [Fact]
    public void Debug_lines_last_for_their_duration()
    {
        Do("DrawLine: { start: 1, end: 2 }, DrawRay: { start: 1, direction: 2, duration: 1 }");
        // A line's end is a point and a ray's is start plus direction, so the ray reaches 1 + 2 =
        // 3. Without a duration the line is gone half a second later.
        Assert.Equal([2, 3], DebugLines.Current.Select(line => line.To.X));
        Run(0.5f);
        Assert.Single(DebugLines.Current);
    }

    private sealed class Chime : Component
    {
        public int Rings { get; private set; }

        /// <summary>
        /// Found by its name through methodName, private though it is.
        /// </summary>
        private void Ring() => Rings++;
    }
}
