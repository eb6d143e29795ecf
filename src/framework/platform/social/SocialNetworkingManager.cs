/*
 * Facebook calls go straight to the plugin, and the only state kept for them is the listeners and
 * a plugin used for session checks. Twitter requests run one at a time: each puts the status to
 * PendingLogin, and a plugin event later ends it through EndRequest. Posts and follows wait in a
 * routine until the status is no longer pending. Initialize must run first, because it subscribes
 * to the plugins' events; without those events a pending Twitter status would not end.
 */
using System.Collections;
using static Kiroa.Platform.Plugin;

namespace Kiroa.Platform.Social;

/// <summary>Signs in to Facebook and Twitter and posts there, through their plugins. Without them it does nothing.</summary>
public static class SocialNetworkingManager
{
    private static readonly PerWorld<Action?> onFacebookSessionOpened = new();
    private static readonly PerWorld<Action?> onFacebookSessionClosed = new();
    /// <summary>
    /// IsFacebookSessionValid asks this kept plugin, whereas the Facebook property makes a new
    /// Plugin at each use.
    /// </summary>
    private static readonly PerWorld<Plugin> facebookSessionQuery = new(() => Facebook);
    private static readonly PerWorld<LoginStatus> twitterLoginStatus = new();
    /// <summary>
    /// The status that the running request replaced, for EndRequest to put back. It is null when no
    /// request is under way.
    /// </summary>
    private static readonly PerWorld<LoginStatus?> statusBeforeRequest = new();

    /// <summary>
    /// A world starts at None. InitTwitter moves it to Initialized, and a login then goes through
    /// PendingLogin to LoggedIn, or back to Initialized when it fails.
    /// </summary>
    public enum LoginStatus
    {
        None,
        PendingInitialization,
        Initialized,

        /// <summary>A login or any other request is under way, and further ones wait for it.</summary>
        PendingLogin,
        SessionOpened,
        PendingReauthorization,
        LoggedIn,
        FailedLogin,
    }

    /// <summary>
    /// The handlers are stored per world, so a subscription made in one world is not called in
    /// another.
    /// </summary>
    public static event Action? OnFacebookSessionOpened
    {
        add => onFacebookSessionOpened.Value += value;
        remove => onFacebookSessionOpened.Value -= value;
    }

    public static event Action? OnFacebookSessionClosed
    {
        add => onFacebookSessionClosed.Value += value;
        remove => onFacebookSessionClosed.Value -= value;
    }

    public static bool IsFacebookPluginPresent => Facebook.IsPresent;
    public static bool IsTwitterPluginPresent => Twitter.IsPresent;
    /// <summary>
    /// The plugin returns an untyped object, and "is true" turns anything but a boolean true, null
    /// included, into false.
    /// </summary>
    public static bool IsFacebookSessionValid => facebookSessionQuery.Value.Call("isSessionValid") is true;
    public static bool IsTwitterLoggedIn => Twitter.Call("isLoggedIn") is true;

    private static Plugin Facebook => new(GetPlatformFacebookType());
    private static Plugin FacebookGraph => new Plugin(GetFacebookType()).Through("instance");
    private static Plugin Twitter => new(GetTwitterPlatformType());
    /// <summary>
    /// Returned by reference, so assigning to it writes the current world's stored status.
    /// </summary>
    private static ref LoginStatus TwitterStatus => ref twitterLoginStatus.Value;

    public static Type? GetPlatformFacebookType() => Find(PluginNames.Facebook);

    public static Type? GetFacebookType() => Find(PluginNames.FacebookGraph);

    public static Type? GetFacebookComboType() => Find(PluginNames.FacebookBinding);

    public static Type? GetTwitterPlatformType() => Find(PluginNames.Twitter);

    public static void Initialize()
    {
        InitFacebook();
        InitTwitter(RuntimeBuildSettings.Get("twitterKey"), RuntimeBuildSettings.Get("twitterSecret"));
    }

    public static void InitFacebook()
    {
        // Subscribes before "init" is called below, so that a session opened during initialization
        // is heard.
        if (Find(PluginNames.FacebookManager) is { } manager)
            new Plugin(manager).Listen("sessionOpenedEvent", HandleSessionOpenedEvent);
        else
            Log.Error("Facebook manager not present");

        // Only logs. The calls after it still run, and have no effect without the plugin.
        if (!IsFacebookPluginPresent)
            Log.Error("Facebook plugin not present");
        Facebook.Call("init", true);
        Facebook.Call("setSessionLoginBehavior", 1);
    }

    public static bool IsFacebookLoggedIn() => IsFacebookSessionValid;

    public static void LoginToFacebook() => LoginToFacebook([]);

    public static void LoginToFacebook(List<string> permissions)
    {
        // With a valid session nothing is called, so a caller that waits for
        // OnFacebookSessionOpened should check the session first.
        if (!IsFacebookSessionValid)
            Facebook.CallOverload("loginWithReadPermissions", Argument.Of(permissions));
    }

    public static void LogoutFromFacebook()
    {
        if (!IsFacebookPluginPresent)
            return;
        Facebook.Call("logout");
        // Raised here, right after the logout call, and not by an event of the plugin, unlike the
        // opened event.
        onFacebookSessionClosed.Value?.Invoke();
    }

    public static void PostFacebookMessage(string message, Action<string, object>? onCompleted) =>
        InvokeOnFacebookInstance("postMessage", [message, onCompleted]);

    public static void PostFacebookMessageWithLink(
        string message,
        string link,
        string linkName,
        Action<string, object>? onCompleted
    ) => InvokeOnFacebookInstance("postMessageWithLink", [message, link, linkName, onCompleted]);

    public static void PostFacebookMessageWithLinkAndLinkToImage(
        string message,
        string link,
        string linkName,
        string imageLink,
        string imageCaption,
        Action<string, object>? onCompleted
    ) =>
        InvokeOnFacebookInstance(
            "postMessageWithLinkAndLinkToImage",
            [message, link, linkName, imageLink, imageCaption, onCompleted]
        );

    public static void ShowFacebookShowDialog(string dialogType, Dictionary<string, string> parameters) =>
        Facebook.Call("showDialog", dialogType, parameters);

    public static void ShowFacebookShareDialog(Dictionary<string, object> parameters) =>
        Facebook.Call("showFacebookShareDialog", parameters);

    /// <summary>
    /// The parameter types are given explicitly to pick one overload of graphRequest. For user "42"
    /// the path becomes "42/og.likes", and target is sent under the key "object".
    /// </summary>
    public static void FacebookLike(string userFBId, string target) =>
        InvokeOnFacebookInstance(
            "graphRequest",
            [typeof(string), typeof(string), typeof(Dictionary<string, string>)],
            [$"{userFBId}/og.likes", "POST", new Dictionary<string, string> { ["object"] = target }]
        );

    public static void FacebookPostScore(int score, Action<bool>? onComplete) =>
        InvokeOnFacebookInstance("postScore", [score, onComplete]);

    public static object? InvokeOnFacebookInstance(string operation, object?[] arguments) =>
        FacebookGraph.Call(operation, arguments);

    public static object? InvokeOnFacebookInstance(string operation, Type[] parameterTypes, object?[] arguments) =>
        FacebookGraph.CallOverload(operation, parameterTypes, arguments);

    public static void InitTwitter(string twitterKey, string twitterSecret)
    {
        // Without the plugin the status stays at None, so LoginToTwitter answers false at once.
        if (Twitter is not { IsPresent: true } twitter)
            return;
        // All listeners are attached before "init", so no answer can arrive unheard. Each of them
        // ends in EndRequest.
        twitter.Listen("loginSucceededEvent", Twitter_loginSucceededEvent);
        twitter.Listen("loginFailedEvent", Twitter_loginFailedEvent);
        twitter.Listen("postSucceededEvent", Twitter_postSucceededEvent);
        twitter.Listen("postFailedEvent", Twitter_postFailedEvent);
        twitter.Listen("requestSucceededEvent", Twitter_requestSucceededEvent);
        twitter.Listen("requestFailedEvent", Twitter_requestFailedEvent);
        twitter.Call("init", twitterKey, twitterSecret);
        TwitterStatus = LoginStatus.Initialized;
    }

    public static void LoginToTwitter(Action<bool>? onComplete) => Routine.Create(LogIn(onComplete));

    public static void PostTwitterUpdate(string update)
    {
        Log.Info($"Twitter: posting update: {update}");
        Post(update);
    }

    /// <summary>
    /// Both image overloads use the same operation as a plain post; the type of the second
    /// argument, bytes or a path, selects the native overload.
    /// </summary>
    public static void PostTwitterUpdateWithImage(string update, byte[] image) => Post(update, Argument.Of(image));

    public static void PostTwitterUpdateWithImage(string update, string pathToImage) => Post(update, pathToImage);

    public static void FollowOnTwitter(string screenName) =>
        WhenTwitterIsFree(() =>
        {
            var parameters = new Dictionary<string, string> { ["screen_name"] = screenName };
            Log.Info($"Twitter: request - start following: {screenName}");
            Request("performRequest", "POST", "1.1/friendships/create.json", Argument.Of(parameters));
        });

    private static void HandleSessionOpenedEvent() => onFacebookSessionOpened.Value?.Invoke();

    private static IEnumerator LogIn(Action<bool>? onComplete)
    {
        while (TwitterStatus == LoginStatus.PendingInitialization)
            yield return null;
        // Only Initialized starts a login. LoggedIn falls through and reports true, while None and
        // FailedLogin report false. The status is read again after Request, because Request has
        // set it to PendingLogin and the plugin may even have answered already. FailedLogin means
        // that the plugin has no login dialog.
        if (TwitterStatus == LoginStatus.Initialized)
            TwitterStatus =
                IsTwitterLoggedIn ? LoginStatus.LoggedIn
                : Request("showLoginDialog") ? TwitterStatus
                : LoginStatus.FailedLogin;
        // A login that arrives while another is pending skips the start above and waits here, so
        // both callers get the same outcome.
        while (TwitterStatus == LoginStatus.PendingLogin)
            yield return null;
        onComplete?.Invoke(TwitterStatus == LoginStatus.LoggedIn);
    }

    private static void Post(params Argument[] arguments) =>
        WhenTwitterIsFree(() => Request("postStatusUpdate", arguments));

    /// <summary>
    /// Several requests may wait together. Each checks the status and runs without a pause in
    /// between, so the first to go on sets PendingLogin and the others keep waiting.
    /// </summary>
    private static void WhenTwitterIsFree(Action request)
    {
        Routine.Create(Wait());

        IEnumerator Wait()
        {
            while (TwitterStatus == LoginStatus.PendingLogin)
                yield return null;
            request();
        }
    }

    /// <summary>Whether the plugin has the operation. The status is pending only while an answer can still come.</summary>
    private static bool Request(string operation, params Argument[] arguments)
    {
        // Checked before the status changes, since an operation that the plugin lacks would never
        // be answered and would block all later requests.
        if (!Twitter.Has(operation, arguments))
            return false;
        (statusBeforeRequest.Value, TwitterStatus) = (TwitterStatus, LoginStatus.PendingLogin);
        // The status is already pending at this point, so an answer given during the call is
        // handled correctly. If the call throws, no answer is expected, and the old status is
        // restored before the exception goes on.
        try
        {
            Twitter.CallOverload(operation, arguments);
            return true;
        }
        catch
        {
            EndRequest();
            throw;
        }
    }

    /// <summary>
    /// An explicit status wins, then the remembered one, then the current one. A post made while
    /// LoggedIn remembers LoggedIn and returns to it; an answer that comes when nothing is
    /// remembered leaves the status as it is.
    /// </summary>
    private static void EndRequest(LoginStatus? newStatus = null) =>
        (TwitterStatus, statusBeforeRequest.Value) = (newStatus ?? statusBeforeRequest.Value ?? TwitterStatus, null);

    private static void Twitter_loginSucceededEvent(string userName) => EndRequest(LoginStatus.LoggedIn);

    private static void Twitter_loginFailedEvent(string error)
    {
        // Back to Initialized and not FailedLogin, so that the next LoginToTwitter can show the
        // dialog again.
        EndRequest(LoginStatus.Initialized);
        Log.Error(error);
    }

    private static void Twitter_postSucceededEvent(object result)
    {
        EndRequest();
        Log.Info("Twitter: post update successful!");
    }

    private static void Twitter_postFailedEvent(string error) => Twitter_requestFailedEvent(error);

    private static void Twitter_requestSucceededEvent(object result)
    {
        EndRequest();
        Log.Info("Twitter: request successful!");
        // Hands the raw answer to the vendor's own logger, where that class is present.
        new Plugin(Find(PluginNames.VendorUtility)).Call("logObject", result);
    }

    private static void Twitter_requestFailedEvent(string error)
    {
        EndRequest();
        Log.Error(error);
    }
}
