/*
 * Checks that the static helpers for reviews, toasts, alerts, mail and notifications find a plugin
 * by its type name and hand it the right arguments. A test sets the platform, installs one of the
 * nested plugin classes under some name, and runs AskForEverything or AskForDialogs. The nested
 * classes hand their arguments to Note, which adds the name of the calling method and the
 * arguments to Calls, so one list of strings shows content and order together. The last two tests
 * need no plugin: one computes a screen size, the other reads the package through a bridge that
 * counts its open handles.
 */
using Kiroa.Platform;
using static Kiroa.Platform.PlatformUtils;

namespace Kiroa.Tests.Platform;

public sealed class PlatformUtilsTests : PluginWorld
{
    /// <summary>
    /// The same class is installed once under a bare name and once inside a namespace, and both
    /// must yield the same calls.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "UtilityPluginAndroid")]
    [InlineData(PlatformKind.Android, "NativePlugins.UtilityPluginAndroid")]
    public void On_Android_every_request_reaches_the_utility_plugin(PlatformKind platform, string name)
    {
        Host.Device = new() { Platform = platform };
        Install((name, typeof(AndroidUtility)));

        // The 7 and 8 are what the two scheduleNotification overloads of AndroidUtility return, so
        // the pair proves that each request reached its own overload and that the plugin's answer
        // comes back to the caller.
        Assert.Equal((7, 8), AskForEverything());
        // A null is written as "null" and an empty string as nothing, so ", , ," in the first
        // notification stands for two empty strings. The "sound" that both notification requests
        // pass does not turn up in either line.
        Assert.Equal(
            [
                "askForReviewSetButtonTitles(later, never, rate)",
                "askForReview(1, 2, 3, t, m, False)",
                "askForReviewNow(t, m, False)",
                "resetAskForReview()",
                "showToast(x, True)",
                "showAlert(t, null, yes)",
                "showAlert(t, m, yes, no)",
                "showAlertPrompt(t, m, h, x, yes, no)",
                "showAlertPromptWithTwoFields(t, m, h1, x1, h2, x2, yes, no)",
                "showProgressDialog(t, m)",
                "hideProgressDialog()",
                "showEmailComposer(to, s, x, True)",
                "showEmailComposer(to, s, x, False, file)",
                "cancelAllNotifications()",
                "cancelNotification(5)",
                "scheduleNotification(60, t, b, , , -1)",
                "scheduleNotification(60, t, sub, ticker, extra, small, large, -1)",
            ],
            Calls
        );
    }

    [Fact]
    public void On_iOS_the_binding_gets_what_it_can_do_and_the_rest_warns_or_passes()
    {
        Host.Device = new() { Platform = PlatformKind.iOS };
        Install(("UtilityPluginBinding", typeof(UtilityBinding)));
        // This value comes back as the last argument of both review calls below.
        WriteBuildSettings("iTunesAppId: app");

        // UtilityBinding has no method for notifications, so both requests give -1.
        Assert.Equal((-1, -1), AskForEverything());
        // Of the numbers 1, 2 and 3 in the review request, the binding gets 1 and 3. An alert with
        // one button arrives with a plain string, one with two buttons with an array.
        Assert.Equal(
            [
                "askForReview(1, 3, t, m, app)",
                "askForReview(t, m, app)",
                "showAlertWithTitleMessageAndButtons(t, null, yes)",
                "showAlertWithTitleMessageAndButtons(t, m, [yes, no])",
                "showBezelActivityViewWithLabel(t)",
                "hideActivityView()",
                "showMailComposer(to, s, x, True)",
                "showMailComposerWithAttachment(file, null, null, to, s, x, False)",
            ],
            Calls
        );
        // Nine of the seventeen requests have no line in Calls. Three of them warn, and the other
        // six pass without a warning.
        Assert.Equal(Enumerable.Repeat("Not implemented", 3), TakeLog(LogLevel.Warning));
    }

    /// <summary>
    /// The first case has the right platform but an unknown type name, the second a known name on a
    /// platform that does not use it. Each must be enough to turn the requests into nothing.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "SomethingElse")]
    [InlineData(PlatformKind.Linux, "UtilityPluginAndroid")]
    public void Without_the_plugin_or_an_implementation_nothing_happens(PlatformKind platform, string name)
    {
        Host.Device = new() { Platform = platform };
        Install((name, typeof(AndroidUtility)));

        Assert.Equal((-1, -1), AskForEverything());
        Assert.Empty(Calls);
        Assert.Empty(Host.Logged);
    }

    [Fact]
    public void The_dialogs_plugin_takes_over_alerts_and_the_progress_dialog()
    {
        Host.Device = new() { Platform = PlatformKind.Android };
        // Both plugins are there at once, so the test shows which of them is preferred for each
        // dialog.
        Install(("UtilityPluginAndroid", typeof(AndroidUtility)), ("DialogsPlugin", typeof(Dialogs)));

        AskForDialogs();

        // Dialogs has no methods for prompts, and the two prompts still reach AndroidUtility
        // between the calls that Dialogs takes over. The null at the end of a message box is its
        // callback.
        Assert.Equal(
            [
                "ShowMessageBox(t, null, [yes], True, null)",
                "ShowMessageBox(t, m, [yes, no], True, null)",
                "showAlertPrompt(t, m, h, x, yes, no)",
                "showAlertPromptWithTwoFields(t, m, h1, x1, h2, x2, yes, no)",
                "ShowProgressDialog(t, m, False, True)",
                "HideProgressDialog()",
            ],
            Calls
        );
    }

    /// <summary>
    /// The diagonal of 1920 by 1200 pixels is about 2264 pixels. At a density of 320 that makes
    /// 7.08 inches, a tablet, and at 330 it makes 6.86 inches, which is too small.
    /// </summary>
    [Theory]
    [InlineData(320, true)]
    [InlineData(330, false)]
    public void A_tablet_measures_seven_inches(float density, bool isTablet)
    {
        (Host.ScreenSize, Host.Device) = ((1920, 1200), new() { ScreenDensity = density });

        Assert.Equal(isTablet, IsTablet);
    }

    [Fact]
    public void The_package_is_read_through_the_activity_whose_handles_are_always_released()
    {
        var android = new Android();
        Host.Android = android;

        Assert.Equal(
            ("example.game", 42),
            (AndroidPlatformUtils.GetPackageName(), AndroidPlatformUtils.GetPackageVersionCode())
        );
        // The bridge knows package information for "example.game" alone, so the new name makes
        // getPackageInfo throw while the handles opened before it are still held.
        android.PackageName = "gone";
        Assert.Throws<KeyNotFoundException>(() => AndroidPlatformUtils.GetPackageVersionCode());
        // The count covers the two reads that succeeded and the one that threw, so a handle that
        // is released only on success would show here.
        Assert.Equal(0, android.OpenHandles);
    }

    /// <summary>
    /// Sends seventeen requests in a fixed order, on which the expected lists depend, and returns
    /// the answers of the two notification requests. Nearly every argument has a value of its own,
    /// so swapped arguments change the noted text.
    /// </summary>
    private static (int, int) AskForEverything()
    {
        AskForReviewSetButtonTitles("later", "never", "rate");
        AskForReview(1, 2, 3, "t", "m");
        AskForReviewNow("t", "m");
        ResetAskForReview();
        ShowToast("x", true);
        AskForDialogs();
        ShowEmailComposer("to", "s", "x", true);
        ShowEmailComposer("to", "s", "x", false, "file");
        CancelAllNotifications();
        CancelNotification(5);
        // The parts of a tuple are evaluated from left to right, so the short notification is
        // noted before the long one.
        return (
            ScheduleNotification(60, "t", "b", "sound"),
            ScheduleNotification(60, "t", "sub", "sound", "ticker", "extra", "small", "large")
        );
    }

    /// <summary>
    /// Stands apart from AskForEverything so that the test of the dialogs plugin can compare these
    /// six requests alone.
    /// </summary>
    private static void AskForDialogs()
    {
        // The missing message must arrive at the plugin as null, not as an empty string; the notes
        // tell the two apart.
        ShowAlert("t", null!, "yes");
        ShowAlert("t", "m", "yes", "no");
        ShowAlertPrompt("t", "m", "h", "x", "yes", "no");
        ShowAlertPromptWithTwoFields("t", "m", "h1", "x1", "h2", "x2", "yes", "no");
        ShowProgressDialog("t", "m");
        HideProgressDialog();
    }

    /// <summary>
    /// Install derives a new type from this class for each name, so it has to stay public and must
    /// not be sealed. The method names are part of the check, because Note takes them from the
    /// caller, and so are the order and the types of the parameters.
    /// </summary>
    public class AndroidUtility
    {
        public static void askForReviewSetButtonTitles(string a, string b, string c) => Note([a, b, c]);

        public static void askForReview(int a, int b, int c, string d, string e, bool f) => Note([a, b, c, d, e, f]);

        public static void askForReviewNow(string a, string b, bool c) => Note([a, b, c]);

        public static void resetAskForReview() => Note([]);

        public static void showToast(string a, bool b) => Note([a, b]);

        public static void showAlert(string a, string b, string c) => Note([a, b, c]);

        public static void showAlert(string a, string b, string c, string d) => Note([a, b, c, d]);

        public static void showAlertPrompt(string a, string b, string c, string d, string e, string f) =>
            Note([a, b, c, d, e, f]);

        public static void showAlertPromptWithTwoFields(
            string a,
            string b,
            string c,
            string d,
            string e,
            string f,
            string g,
            string h
        ) => Note([a, b, c, d, e, f, g, h]);

        public static void showProgressDialog(string a, string b) => Note([a, b]);

        public static void hideProgressDialog() => Note([]);

        public static void showEmailComposer(string a, string b, string c, bool d) => Note([a, b, c, d]);

        public static void showEmailComposer(string a, string b, string c, bool d, string e) => Note([a, b, c, d, e]);

        public static void cancelAllNotifications() => Note([]);

        public static void cancelNotification(int a) => Note([a]);

        public static int scheduleNotification(long a, string b, string c, string d, string e, int f)
        {
            Note([a, b, c, d, e, f]);
            // Differs from the 8 of the longer overload and from the -1 of a request without a
            // plugin.
            return 7;
        }

        public static int scheduleNotification(
            long a,
            string b,
            string c,
            string d,
            string e,
            string f,
            string g,
            int h
        )
        {
            Note([a, b, c, d, e, f, g, h]);
            return 8;
        }
    }

    /// <summary>
    /// Leaves out toasts, prompts, notifications and more on purpose of the iOS test: adding one of
    /// those methods here could change the expected calls, warnings and answers.
    /// </summary>
    public class UtilityBinding
    {
        /// <summary>
        /// The second parameter is a float, unlike the int that the caller passes, so the call has
        /// to convert it. A whole float such as 3 is still noted as "3".
        /// </summary>
        public static void askForReview(int a, float b, string c, string d, string e) => Note([a, b, c, d, e]);

        public static void askForReview(string a, string b, string c) => Note([a, b, c]);

        public static void showAlertWithTitleMessageAndButtons(string a, string b, string c) => Note([a, b, c]);

        /// <summary>
        /// Shares its name and its number of parameters with the overload above, so the type of the
        /// last argument decides between them. Arrays are noted in brackets, which makes the choice
        /// visible.
        /// </summary>
        public static void showAlertWithTitleMessageAndButtons(string a, string b, string[] c) => Note([a, b, c]);

        public static void showBezelActivityViewWithLabel(string a) => Note([a]);

        public static void hideActivityView() => Note([]);

        public static void showMailComposer(string a, string b, string c, bool d) => Note([a, b, c, d]);

        public static void showMailComposerWithAttachment(
            string a,
            string b,
            string c,
            string d,
            string e,
            string f,
            bool g
        ) => Note([a, b, c, d, e, f, g]);
    }

    /// <summary>
    /// Its requests are instance methods, so a caller has to fetch Instance first, unlike with the
    /// static methods of AndroidUtility. StoreTests installs this class too.
    /// </summary>
    public class Dialogs
    {
        /// <summary>
        /// A new object for each read is enough, because the notes go to the shared Calls and the
        /// object keeps nothing.
        /// </summary>
        public static Dialogs Instance => new();

        public void ShowMessageBox(string a, string b, string[] c, bool d, Action<string> e) => Note([a, b, c, d, e]);

        public void ShowProgressDialog(string a, string b, bool c, bool d) => Note([a, b, c, d]);

        public void HideProgressDialog() => Note([]);
    }

    /// <summary>Plays every object of the runtime at once.</summary>
    private sealed class Android : IAndroidBridge, IAndroidObject
    {
        public string PackageName { get; set; } = "example.game";
        /// <summary>
        /// Goes up with each object that is handed out and down with each Dispose. As one object
        /// plays all the others, a missing release leaves it above zero and a surplus one takes it
        /// below.
        /// </summary>
        public int OpenHandles { get; private set; }

        public IAndroidObject OpenActivityHolder()
        {
            OpenHandles++;
            return this;
        }

        public T Get<T>(string field) => Call<T>(field);

        /// <summary>
        /// The activity, the package manager and the package information are all this same object,
        /// and each adds one to OpenHandles. The cast through object lets one switch answer with a
        /// handle, a string or a number. The 42 is boxed as an int, so asking for it as a long
        /// would throw. A method or argument that is not listed throws as well.
        /// </summary>
        public T Call<T>(string method, params object?[] arguments) =>
            (T)
                (object)(
                    (method, arguments) switch
                    {
                        ("currentActivity" or "getPackageManager", []) or ("getPackageInfo", ["example.game", 0]) =>
                            OpenActivityHolder(),
                        ("getPackageName", []) => PackageName,
                        ("versionCode", []) => (object)42,
                        _ => throw new KeyNotFoundException(method),
                    }
                );

        public void Dispose() => OpenHandles--;
    }
}
