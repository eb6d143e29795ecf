/*
 * Translates the common utility calls into operations of the iOS plugin, called by name through
 * Plugin. Several C# methods share one operation name, so the types of the arguments decide which
 * native overload is meant. Calls for which the plugin has no operation either log a warning or,
 * for notifications, quietly do nothing.
 */
namespace Kiroa.Platform;

/// <summary><see cref="PlatformUtils"/> on iOS, whose utility plugin has no toasts, prompts or notifications.</summary>
public static class iOSPlatformUtils
{
    private static Plugin Utility => new(Plugin.Find(PluginNames.iOSUtility));
    /// <summary>
    /// Read from the build settings at each use, and passed with both review calls.
    /// </summary>
    private static string AppId => RuntimeBuildSettings.Get("iTunesAppId");

    public static void AskForReview(
        int launchesUntilPrompt,
        int hoursUntilFirstPrompt,
        int hoursBetweenPrompts,
        string title,
        string message
    ) => Utility.CallOverload("askForReview", launchesUntilPrompt, (float)hoursBetweenPrompts, title, message, AppId);

    /// <summary>
    /// Shares the operation name with AskForReview, and the shorter argument list without launches
    /// and hours tells the two apart.
    /// </summary>
    public static void AskForReviewNow(string title, string message) =>
        Utility.CallOverload("askForReview", title, message, AppId);

    public static void ShowToast(string text, bool useShortDuration) => WarnNotImplemented();

    public static void ShowAlert(string title, string message, string positiveButton) =>
        Utility.CallOverload("showAlertWithTitleMessageAndButtons", title, message, positiveButton);

    /// <summary>
    /// Both alerts use one operation. The single button goes as a string and the two buttons as a
    /// string array, positive first, which is why the array's type is spelled out.
    /// </summary>
    public static void ShowAlert(string title, string message, string positiveButton, string negativeButton) =>
        Utility.CallOverload(
            "showAlertWithTitleMessageAndButtons",
            title,
            message,
            Plugin.Argument.Of<string[]>([positiveButton, negativeButton])
        );

    public static void ShowAlertPrompt(
        string title,
        string message,
        string promptHint,
        string promptText,
        string positiveButton,
        string negativeButton
    ) => WarnNotImplemented();

    public static void ShowAlertPromptWithTwoFields(
        string title,
        string message,
        string promptHintOne,
        string promptTextOne,
        string promptHintTwo,
        string promptTextTwo,
        string positiveButton,
        string negativeButton
    ) => WarnNotImplemented();

    /// <summary>
    /// The title becomes the label of the activity view, and message is not passed on.
    /// </summary>
    public static void ShowProgressDialog(string title, string message) =>
        Utility.CallOverload("showBezelActivityViewWithLabel", title);

    public static void HideProgressDialog() => Utility.Call("hideActivityView");

    public static void ShowEmailComposer(string toAddress, string subject, string text, bool isHTML) =>
        Utility.CallOverload("showMailComposer", toAddress, subject, text, isHTML);

    /// <summary>
    /// The attachment's path comes first, followed by two absent strings. Their casts keep string
    /// as the argument type, which a bare null would not carry.
    /// </summary>
    public static void ShowEmailComposer(
        string toAddress,
        string subject,
        string text,
        bool isHTML,
        string attachmentFilePath
    ) =>
        Utility.CallOverload(
            "showMailComposerWithAttachment",
            attachmentFilePath,
            (string?)null,
            (string?)null,
            toAddress,
            subject,
            text,
            isHTML
        );

    /// <summary>
    /// Nothing is scheduled, so the caller gets the shared "no notification" id, and the cancel
    /// methods below have nothing to undo.
    /// </summary>
    public static int ScheduleNotification(long secondsFromNow, string title, string body, string soundName) =>
        PlatformUtils.NoNotification;

    public static int ScheduleNotification(
        long secondsFromNow,
        string title,
        string subtitle,
        string soundName,
        string tickerText,
        string extraData,
        string smallIcon,
        string largeIcon
    ) => PlatformUtils.NoNotification;

    public static void CancelAllNotifications() { }

    public static void CancelNotification(int notificationId) { }

    /// <summary>
    /// Logs and returns, so a caller that asks for a toast or prompt carries on without an answer.
    /// </summary>
    private static void WarnNotImplemented() => Log.Warning("Not implemented");
}
