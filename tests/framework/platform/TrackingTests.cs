/*
 * Checks what the analytics code sends to a web endpoint and to the Flurry plugin. The web tests
 * write settings that point to a local server and then wait for its list of requests, because a
 * hit is sent without holding up the caller. The Flurry tests install a plugin class that notes
 * its calls, and Track runs one short session on a spawned component while a listener collects the
 * event names.
 */
using System.Globalization;
using System.Net;
using Kiroa.Platform.Tracking;

namespace Kiroa.Tests.Platform;

public sealed class TrackingTests : PluginWorld
{
    /// <summary>
    /// Comes from the settings and the device in UseEndpoint, the build settings of PluginWorld and
    /// the screen of the world. It ends with an ampersand, so a test appends its own fields
    /// directly.
    /// </summary>
    private const string Defaults =
        "v=1&tid=UA-1&cid=device&an=Game&av=2.0&aid=example.game&vp=1280x720&sr=1920x1080&ul=English&cd1=os&cd2=shop&";

    private readonly LoopbackServer server = new();

    [Fact]
    public void Each_hit_is_one_form_with_the_default_fields_first()
    {
        UseEndpoint(server.Url);

        // The hits build on each other. The screen "Camp" is remembered from LogScreenView and
        // comes back in the hit that ends the session, so these lines cannot be reordered freely.
        AssertHit("sc=start", () => GoogleAnalytics.SessionStart("account"));
        Assert.True(GoogleAnalytics.IsSessionStarted);
        AssertHit("t=event&ec=run&ea=won&el=bike&ev=3", () => GoogleAnalytics.LogEvent("run", "won", "bike", 3));
        // An empty label takes the value with it: the 3 is passed but not sent.
        AssertHit("t=event&ec=run&ea=won", () => GoogleAnalytics.LogEvent("run", "won", "", 3));
        AssertHit("t=exception&exd=a%26b&exf=1", () => GoogleAnalytics.LogException("a&b", true));
        AssertHit("t=timing&utc=load&utv=camp&utt=40", () => GoogleAnalytics.LogTiming("load", "camp", 40, null));
        AssertHit("cd=Camp&t=screenview", () => GoogleAnalytics.LogScreenView("Camp"));
        AssertHit("cd=Camp&sc=end", GoogleAnalytics.SessionEnd);
        Assert.False(GoogleAnalytics.IsSessionStarted);
    }

    [Fact]
    public void A_purchase_is_two_hits_whose_price_has_a_point_in_every_language()
    {
        UseEndpoint(server.Url);
        var culture = CultureInfo.CurrentCulture;
        // German writes 1,99 with a comma, so a price formatted by the current culture would fail
        // here.
        CultureInfo.CurrentCulture = new("de-DE");
        GoogleAnalytics.LogItemHit("Egg", "egg1", 1.99f, "T1", "EUR");
        CultureInfo.CurrentCulture = culture;

        LoopbackServer.Await(this, () => server.Requests.Count == 2);

        // The two hits may arrive in either order. Sorted by ordinal comparison, "t=item" comes
        // before "t=transaction".
        Assert.Equal(
            [
                $"{Defaults}t=item&ti=T1&in=Egg&ic=egg1&ip=1.99&iq=1&cu=EUR",
                $"{Defaults}t=transaction&ti=T1&ta=shop&tr=1.99&cu=EUR&pa=purchase&pr1id=egg1&pr1qt=1&pr1pr=1.99",
            ],
            server.Requests.Select(request => request.Body).Order(StringComparer.Ordinal)
        );
    }

    [Theory]
    [InlineData(HttpStatusCode.InternalServerError)]
    [InlineData(null)]
    public void A_server_that_fails_or_hangs_holds_up_no_frame_and_is_only_logged(HttpStatusCode? status)
    {
        // Null makes the server take the request and not answer it.
        server.Status = status;
        UseEndpoint(server.Url);

        GoogleAnalytics.SessionEnd();
        LoopbackServer.Await(this, () => !server.Requests.IsEmpty);
        Step(10);
        // After ten frames a hanging request must not have logged anything, while a failed one may
        // have.
        Assert.True(status is not null || Host.Logged is []);
        // Ends the hanging request, so that it fails and is logged too. CloseHost disposes the
        // server once more, so Dispose has to bear a second call.
        server.Dispose();
        LoopbackServer.Await(this, () => Host.Logged.Count > 0);

        Assert.StartsWith("WWW Error: ", Assert.Single(TakeLog(LogLevel.Info)));
    }

    /// <summary>
    /// An empty endpoint means that nothing is sent and nothing is said. One that is filled in but
    /// unusable is reported once.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("ftp://127.0.0.1", 1)]
    [InlineData("no address", 1)]
    public void Nothing_is_sent_without_a_usable_endpoint(string endpoint, int complaints)
    {
        UseEndpoint(endpoint);

        GoogleAnalytics.SessionEnd();

        Assert.Equal(
            Enumerable.Repeat("WWW Error: the analytics endpoint is not an HTTPS address", complaints),
            TakeLog(LogLevel.Info)
        );
    }

    /// <summary>
    /// NewFlurry inherits startSession and adds onStartSession. The first case therefore shows that
    /// the newer method is preferred when both exist.
    /// </summary>
    [Theory]
    [InlineData("NativePlugins.FlurryPlugin", typeof(NewFlurry), "onStartSession(key, False, False)")]
    [InlineData("FlurryPluginAndroid", typeof(Flurry), "startSession(key, False)")]
    public void Flurry_hears_of_events_while_its_session_runs(string name, Type plugin, string start)
    {
        // Install copies the options of the current world, so the debug flag set here outlives its
        // restart. The warning below depends on that flag.
        Restart(World.Options with { IsDebugBuild = true });
        Install((name, plugin));

        Assert.Equal(["fed", "late"], Track());
        // "late" comes after the end of the session: the listener hears it, but the plugin does
        // not. "Game started" is the other way round.
        Assert.Equal([start, "logEvent(Game started)", "logEvent(fed, [[kind, rex]])"], Calls);
        Assert.Equal(["Flurry Tracking: fed: kind (rex) "], TakeLog(LogLevel.Warning));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void Without_Flurry_listeners_still_hear_and_only_a_device_complains(bool isEditor, int complaints)
    {
        Host.Device = new() { IsEditor = isEditor };

        Assert.Equal(["fed", "late"], Track());
        Assert.Equal(
            Enumerable.Repeat("Flurry: No Platform specific type found in assembly.", complaints),
            TakeLog(LogLevel.Warning)
        );
    }

    /// <summary>
    /// The server belongs to the test and not to the world, so it is closed here along with the
    /// host.
    /// </summary>
    protected override void CloseHost() => server.Dispose();

    /// <summary>
    /// The listener is added before the session starts, so a name missing from the result was not
    /// announced at all.
    /// </summary>
    private List<string> Track()
    {
        List<string> heard = [];
        var tracking = Spawn("FlurryTracking: { googleKey: key }").GetComponent<FlurryTracking>()!;
        tracking.OnTrackingEvent += (name, _) => heard.Add(name);
        tracking.StartSession();
        tracking.LogEvent("fed", new() { ["kind"] = "rex" });
        tracking.EndSession();
        tracking.LogEvent("late");
        return heard;
    }

    private void UseEndpoint(string url)
    {
        Host.Device = new() { UniqueIdentifier = "device", OperatingSystem = "os" };
        WriteBuildSettings($"analyticsEndpoint: \"{url}\", googleAnalyticsId: UA-1, affiliation: shop");
    }

    /// <summary>
    /// Earlier requests are cleared first, so the comparison covers this hit alone, its request
    /// line as well as its body.
    /// </summary>
    private void AssertHit(string fields, Action send)
    {
        server.Requests.Clear();
        send();
        LoopbackServer.Await(this, () => !server.Requests.IsEmpty);
        Assert.Equal([("POST /collect HTTP/1.1", Defaults + fields)], server.Requests);
    }

    public class Flurry
    {
        public static void startSession(string a, bool b) => Note([a, b]);

        public static void logEvent(string a) => Note([a]);

        public static void logEvent(string a, Dictionary<string, string> b) => Note([a, b]);
    }

    public class NewFlurry : Flurry
    {
        public static void onStartSession(string a, bool b, bool c) => Note([a, b, c]);
    }
}
