/*
 * Checks that Facebook and Twitter requests reach plugins that are found by type name, and that
 * nothing breaks when a plugin is missing, fails or throws. The nested plugin classes note their
 * calls in Calls and keep the handlers that are added to their events in a shared dictionary.
 * Answer invokes such a handler as a plugin would and then steps the world, so that a waiting
 * request can end and the next can start. Twitter tests go through InstallTwitter first, because
 * Answer needs handlers that have already been added.
 */
using static Kiroa.Platform.Social.SocialNetworkingManager;

namespace Kiroa.Tests.Platform;

public sealed class SocialNetworkingTests : PluginWorld
{
    /// <summary>
    /// Holds one handler for each event name, and a later one replaces the earlier. The nested
    /// classes write it from their static events, so it is kept for each world and not in the test
    /// object.
    /// </summary>
    private static readonly PerWorld<Dictionary<string, Delegate?>> handlers = new(() => []);
    /// <summary>
    /// What both plugins report as their session. The Facebook login sets it and one Twitter test
    /// sets it by hand, but a Twitter answer of "loginSucceeded" leaves it alone.
    /// </summary>
    private static readonly PerWorld<bool> isSignedIn = new();

    /// <summary>
    /// Collects the outcome of each login in the order in which they end, so an empty list means
    /// that a login is still waiting.
    /// </summary>
    private readonly List<bool> logins = [];

    [Fact]
    public void Without_plugins_every_request_passes_and_a_login_fails()
    {
        Initialize();
        UseFacebook();
        PostTwitterUpdate("a");
        FollowOnTwitter("b");
        LoginToTwitter(logins.Add);

        // No frame is stepped before this, so the login must fail at once and not wait for a
        // plugin that will not answer.
        Assert.Equal([false], logins);
        Assert.False(IsFacebookPluginPresent || IsTwitterPluginPresent || IsFacebookLoggedIn() || IsTwitterLoggedIn);
        Assert.Equal(["Facebook manager not present", "Facebook plugin not present"], TakeLog());
    }

    [Fact]
    public void Facebook_requests_reach_the_plugin_and_its_session_is_announced()
    {
        // One class stands behind all three names. The notes therefore show what was called, but
        // not under which of the names.
        Install(
            ("FacebookPluginAndroid", typeof(Facebook)),
            ("FacebookPluginGraph", typeof(Facebook)),
            ("FacebookPluginManager", typeof(Facebook))
        );
        // Both announcements go into Calls as well, which fixes their place among the plugin's own
        // calls.
        OnFacebookSessionOpened += () => Calls.Add("opened");
        OnFacebookSessionClosed += () => Calls.Add("closed");

        InitFacebook();
        UseFacebook();

        // The second login, with "too late", leaves no line because the session is open by then.
        // The class has no event for a closed session, yet "closed" follows the logout.
        Assert.Equal(
            [
                "init(True)",
                "setSessionLoginBehavior(1)",
                "loginWithReadPermissions([])",
                "opened",
                "postMessage(m, callback)",
                "postMessageWithLink(m, l, n, null)",
                "postMessageWithLinkAndLinkToImage(m, l, n, i, c, null)",
                "showDialog(feed, [[k, v]])",
                "showFacebookShareDialog([[k, 1]])",
                "graphRequest(123/og.likes, POST, [[object, page]])",
                "postScore(9, null)",
                "logout()",
                "closed",
            ],
            Calls
        );
    }

    [Fact]
    public void A_Twitter_login_waits_for_the_dialog_and_can_be_tried_again()
    {
        InstallTwitter();

        LoginToTwitter(logins.Add);
        // Frames alone must not settle the login; it ends when the plugin answers.
        Step(3);
        Assert.Empty(logins);
        Answer("loginFailed", "denied");
        LoginToTwitter(logins.Add);
        Answer("loginSucceeded", "ranger");

        Assert.Equal([false, true], logins);
        // The second try opens the dialog again without a second init.
        Assert.Equal(["init(key, hush)", "showLoginDialog()", "showLoginDialog()"], Calls);
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.Contains("hush"));
        Assert.Equal(["denied"], TakeLog());
    }

    [Fact]
    public void Twitter_requests_take_turns_and_no_outcome_leaves_the_next_one_waiting()
    {
        InstallTwitter();
        // With a session already there, the login below succeeds without a dialog, which is why no
        // showLoginDialog is expected later.
        isSignedIn.Value = true;
        LoginToTwitter(logins.Add);
        // Drops what was noted during the setup, so that the list below starts with the first
        // post.
        Calls.Clear();

        PostTwitterUpdate("one");
        // Twitter has no overload that takes such an image. The request must give up its turn
        // without an answer, or "two" would wait for ever.
        PostTwitterUpdateWithImage("the plugin lacks this one", [1]);
        PostTwitterUpdateWithImage("two", "picture");
        FollowOnTwitter("rex");
        FollowOnTwitter("raptor");
        Step(3);
        // Four more requests were made, but the first has not been answered, so its call is still
        // the only one.
        Assert.Single(Calls);
        // Each answer ends one request and lets the next begin. "one" succeeds and "two" is sent,
        // "two" fails and rex is followed, that fails and raptor is followed. Posts listen to the
        // post events and follows to the request events, so the order of these four lines has to
        // match the queue.
        Answer("postSucceeded", "");
        Answer("postFailed", "too long");
        Answer("requestFailed", "unknown");
        Answer("requestSucceeded", "followed");
        // A last login shows that the queue is free again after two successes and two failures.
        LoginToTwitter(logins.Add);

        Assert.Equal([true, true], logins);
        Assert.Equal(
            [
                "postStatusUpdate(one)",
                "postStatusUpdate(two, picture)",
                "performRequest(POST, 1.1/friendships/create.json, [[screen_name, rex]])",
                "performRequest(POST, 1.1/friendships/create.json, [[screen_name, raptor]])",
                "logObject(followed)",
            ],
            Calls
        );
        Assert.Equal(["too long", "unknown"], TakeLog());
    }

    [Fact]
    public void A_Twitter_plugin_that_throws_or_has_no_dialog_leaves_nothing_waiting()
    {
        Install(("TwitterPluginAndroid", typeof(BrokenTwitter)));
        InitTwitter("key", "hush");

        PostTwitterUpdate("one");
        LoginToTwitter(logins.Add);

        // The post before it threw, and the plugin has no showLoginDialog. The login must still be
        // answered at once, without a frame in between.
        Assert.Equal([false], logins);
        Assert.Contains("offline", Assert.Single(TakeLog()));
    }

    private static void UseFacebook()
    {
        LoginToFacebook();
        // Asks again while a session may be open. With the plugin installed, these permissions
        // must not reach it.
        LoginToFacebook(["too late"]);
        PostFacebookMessage("m", (_, _) => { });
        PostFacebookMessageWithLink("m", "l", "n", null);
        PostFacebookMessageWithLinkAndLinkToImage("m", "l", "n", "i", "c", null);
        ShowFacebookShowDialog("feed", new() { ["k"] = "v" });
        ShowFacebookShareDialog(new() { ["k"] = 1 });
        FacebookLike("123", "page");
        FacebookPostScore(9, null);
        LogoutFromFacebook();
    }

    /// <summary>
    /// Install restarts the world, so the settings are written and Initialize is called after it.
    /// The log is emptied last, so that a test sees its own messages alone.
    /// </summary>
    private void InstallTwitter()
    {
        Install(("TwitterPluginAndroid", typeof(Twitter)), ("NativePlugins.VendorUtility", typeof(Twitter)));
        WriteBuildSettings("twitterKey: key, twitterSecret: hush");
        Initialize();
        TakeLog();
    }

    /// <summary>
    /// Throws when no handler has been added under that name. The two steps give the waiting
    /// request time to see the outcome and the next one time to be sent before another answer
    /// comes.
    /// </summary>
    private void Answer(string outcome, string argument)
    {
        handlers.Value[outcome]!.DynamicInvoke(argument);
        Step(2);
    }

    public class Facebook
    {
        public static event Action sessionOpenedEvent
        {
            // Keeps the handler for the login below to invoke. Removing does nothing, so a handler
            // stays until another takes its place.
            add => handlers.Value["sessionOpened"] = value;
            remove { }
        }

        public static Facebook instance => new();

        public static void init(bool a) => Note([a]);

        public static void setSessionLoginBehavior(int a) => Note([a]);

        public static bool isSessionValid() => isSignedIn.Value;

        public static void logout() => Note([]);

        public static void showDialog(string a, Dictionary<string, string> b) => Note([a, b]);

        public static void showFacebookShareDialog(Dictionary<string, object> a) => Note([a]);

        public static void loginWithReadPermissions(List<string> a)
        {
            Note([a]);
            // The flag is set before the event is raised, so a handler that asks isSessionValid
            // already gets true. The session opens within the call, without a frame in between.
            isSignedIn.Value = true;
            handlers.Value["sessionOpened"]!.DynamicInvoke();
        }

        public void postMessage(string a, Action<string, object> b) => Note([a, b]);

        public void postMessageWithLink(string a, string b, string c, Action<string, object> d) => Note([a, b, c, d]);

        public void postMessageWithLinkAndLinkToImage(
            string a,
            string b,
            string c,
            string d,
            string e,
            Action<string, object> f
        ) => Note([a, b, c, d, e, f]);

        /// <summary>
        /// A decoy with the same name and number of parameters as the overload below. Choosing by
        /// count alone could land here, and the note would give it away.
        /// </summary>
        public void graphRequest(string a, string b, Action<string, object> c) => Note(["the wrong overload"]);

        public void graphRequest(string a, string b, Dictionary<string, string> c) => Note([a, b, c]);

        public void postScore(int a, Action<bool> b) => Note([a, b]);
    }

    /// <summary>
    /// Has neither an init nor a login dialog, and its one method throws. This covers a missing
    /// method and a failing one in the same test.
    /// </summary>
    public class BrokenTwitter
    {
        public static void postStatusUpdate(string update) => throw new IOException("offline");
    }

    /// <summary>
    /// Notes a request but does not answer it. The outcome comes from the test through Answer,
    /// which is what makes waiting and taking turns visible.
    /// </summary>
    public class Twitter
    {
        public static event Action<string> loginSucceededEvent
        {
            add => handlers.Value["loginSucceeded"] = value;
            remove { }
        }
        public static event Action<string> loginFailedEvent
        {
            add => handlers.Value["loginFailed"] = value;
            remove { }
        }
        /// <summary>
        /// The two success events that carry a result pass an object, the others a string. Answer
        /// can pass a string to either kind.
        /// </summary>
        public static event Action<object> postSucceededEvent
        {
            add => handlers.Value["postSucceeded"] = value;
            remove { }
        }
        public static event Action<string> postFailedEvent
        {
            add => handlers.Value["postFailed"] = value;
            remove { }
        }
        public static event Action<object> requestSucceededEvent
        {
            add => handlers.Value["requestSucceeded"] = value;
            remove { }
        }
        public static event Action<string> requestFailedEvent
        {
            add => handlers.Value["requestFailed"] = value;
            remove { }
        }

        public static void init(string a, string b) => Note([a, b]);

        public static bool isLoggedIn() => isSignedIn.Value;

        public static void showLoginDialog() => Note([]);

        public static void postStatusUpdate(string a) => Note([a]);

        public static void postStatusUpdate(string a, string b) => Note([a, b]);

        public static void performRequest(string a, string b, Dictionary<string, string> c) => Note([a, b, c]);

        public static void logObject(object a) => Note([a]);
    }
}
