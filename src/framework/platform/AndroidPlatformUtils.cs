namespace Kiroa.Platform;

/// <summary><see cref="PlatformUtils"/> on Android, in the words of the native utility plugin.</summary>
public static class AndroidPlatformUtils
{
    private static Plugin Utility => new(Plugin.Find(PluginNames.AndroidUtility));

    public static void AskForReviewSetButtonTitles(
        string remindMeLaterTitle,
        string dontAskAgainTitle,
        string rateItTitle
    ) => Utility.Call("askForReviewSetButtonTitles", remindMeLaterTitle, dontAskAgainTitle, rateItTitle);

    public static void AskForReview(
        int launchesUntilPrompt,
        int hoursUntilFirstPrompt,
        int hoursBetweenPrompts,
        string title,
        string message
    ) =>
        Utility.Call(
            "askForReview",
            launchesUntilPrompt,
            hoursUntilFirstPrompt,
            hoursBetweenPrompts,
            title,
            message,
            false
        );

    public static void AskForReviewNow(string title, string message) =>
        Utility.Call("askForReviewNow", title, message, false);

    public static void ResetAskForReview() => Utility.Call("resetAskForReview");

    public static void ShowToast(string text, bool useShortDuration) =>
        Utility.Call("showToast", text, useShortDuration);

    public static void ShowAlert(string title, string message, string positiveButton) =>
        Utility.CallOverload("showAlert", title, message, positiveButton);

    public static void ShowAlert(string title, string message, string positiveButton, string negativeButton) =>
        Utility.CallOverload("showAlert", title, message, positiveButton, negativeButton);

    public static void ShowAlertPrompt(
        string title,
        string message,
        string promptHint,
        string promptText,
        string positiveButton,
        string negativeButton
    ) =>
        Utility.CallOverload("showAlertPrompt", title, message, promptHint, promptText, positiveButton, negativeButton);

    public static void ShowAlertPromptWithTwoFields(
        string title,
        string message,
        string promptHintOne,
        string promptTextOne,
        string promptHintTwo,
        string promptTextTwo,
        string positiveButton,
        string negativeButton
    ) =>
        Utility.CallOverload(
            "showAlertPromptWithTwoFields",
            title,
            message,
            promptHintOne,
            promptTextOne,
            promptHintTwo,
            promptTextTwo,
            positiveButton,
            negativeButton
        );

    public static void ShowProgressDialog(string title, string message) =>
        Utility.CallOverload("showProgressDialog", title, message);

    public static void HideProgressDialog() => Utility.Call("hideProgressDialog");

    public static void ShowEmailComposer(string toAddress, string subject, string text, bool isHTML) =>
        Utility.CallOverload("showEmailComposer", toAddress, subject, text, isHTML);

    public static void ShowEmailComposer(
        string toAddress,
        string subject,
        string text,
        bool isHTML,
        string attachmentFilePath
    ) => Utility.CallOverload("showEmailComposer", toAddress, subject, text, isHTML, attachmentFilePath);

    public static int ScheduleNotification(long secondsFromNow, string title, string body, string soundName) =>
        Schedule(secondsFromNow, title, body, "", "");

    public static int ScheduleNotification(
        long secondsFromNow,
        string title,
        string subtitle,
        string soundName,
        string tickerText,
        string extraData,
        string smallIcon,
        string largeIcon
    ) => Schedule(secondsFromNow, title, subtitle, tickerText, extraData, smallIcon, largeIcon);

    public static void CancelAllNotifications() => Utility.Call("cancelAllNotifications");

    public static void CancelNotification(int notificationId) =>
        Utility.CallOverload("cancelNotification", notificationId);

    public static string GetPackageName() => AskActivity(activity => activity.Call<string>("getPackageName"));

    public static int GetPackageVersionCode() =>
        AskActivity(activity =>
        {
            var packageName = activity.Call<string>("getPackageName");
            using var manager = activity.Call<IAndroidObject>("getPackageManager");
            using var package = manager.Call<IAndroidObject>("getPackageInfo", packageName, 0);
            return package.Get<int>("versionCode");
        });

    private static int Schedule(params Plugin.Argument[] arguments) =>
        Utility.CallOverload("scheduleNotification", [.. arguments, -1]) as int? ?? PlatformUtils.NoNotification;

    private static T AskActivity<T>(Func<IAndroidObject, T> question)
    {
        var bridge =
            World.Current.Host.Android ?? throw new PlatformNotSupportedException("This host has no Android activity.");
        using var holder = bridge.OpenActivityHolder();
        using var activity = holder.Get<IAndroidObject>(IAndroidBridge.CurrentActivity);
        return question(activity);
    }
}
