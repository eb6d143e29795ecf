namespace Kiroa.Platform;

/// <summary>What the framework asks of the device that it runs on. Without the native plugins every request does nothing.</summary>
public static class PlatformUtils
{
    /// <summary>The id of a notification that was not scheduled.</summary>
    public const int NoNotification = -1;

    private const float SmallestTabletInches = 7;

    public static bool IsTablet => Screen.Size.Length() / Screen.Density >= SmallestTabletInches;

    private static Plugin Implementation => new(GetPlatformUtilsType());

    /// <summary>Where it is present, it shows the alerts and the progress dialog in the platform's place.</summary>
    private static Plugin Dialogs => new Plugin(Plugin.Find(PluginNames.Dialogs)).Through("Instance");

    /// <summary>The implementation for the platform that the host names; a desktop has none.</summary>
    public static Type? GetPlatformUtilsType() =>
        Plugin.Find($"{typeof(PlatformUtils).Namespace}.{Application.Device.Platform}{nameof(PlatformUtils)}");

    public static void AskForReviewSetButtonTitles(
        string remindMeLaterTitle,
        string dontAskAgainTitle,
        string rateItTitle
    ) => Implementation.Call(nameof(AskForReviewSetButtonTitles), remindMeLaterTitle, dontAskAgainTitle, rateItTitle);

    public static void AskForReview(
        int launchesUntilPrompt,
        int hoursUntilFirstPrompt,
        int hoursBetweenPrompts,
        string title,
        string message
    ) =>
        Implementation.Call(
            nameof(AskForReview),
            launchesUntilPrompt,
            hoursUntilFirstPrompt,
            hoursBetweenPrompts,
            title,
            message
        );

    public static void AskForReviewNow(string title, string message) =>
        Implementation.Call(nameof(AskForReviewNow), title, message);

    public static void ResetAskForReview() => Implementation.Call(nameof(ResetAskForReview));

    public static void ShowToast(string text, bool useShortDuration) =>
        Implementation.Call(nameof(ShowToast), text, useShortDuration);

    public static void ShowAlert(string title, string message, string positiveButton)
    {
        if (!TryShowMessageBox(title, message, [positiveButton]))
            Implementation.CallOverload(nameof(ShowAlert), title, message, positiveButton);
    }

    public static void ShowAlert(string title, string message, string positiveButton, string negativeButton)
    {
        if (!TryShowMessageBox(title, message, [positiveButton, negativeButton]))
            Implementation.CallOverload(nameof(ShowAlert), title, message, positiveButton, negativeButton);
    }

    public static void ShowAlertPrompt(
        string title,
        string message,
        string promptHint,
        string promptText,
        string positiveButton,
        string negativeButton
    ) =>
        Implementation.CallOverload(
            nameof(ShowAlertPrompt),
            title,
            message,
            promptHint,
            promptText,
            positiveButton,
            negativeButton
        );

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
        Implementation.CallOverload(
            nameof(ShowAlertPromptWithTwoFields),
            title,
            message,
            promptHintOne,
            promptTextOne,
            promptHintTwo,
            promptTextTwo,
            positiveButton,
            negativeButton
        );

    public static void ShowProgressDialog(string title, string message)
    {
        if (Dialogs is { IsPresent: true } dialogs)
            dialogs.Call("ShowProgressDialog", title, message, false, true);
        else
            Implementation.CallOverload(nameof(ShowProgressDialog), title, message);
    }

    public static void HideProgressDialog()
    {
        if (Dialogs is { IsPresent: true } dialogs)
            dialogs.Call("HideProgressDialog");
        else
            Implementation.Call(nameof(HideProgressDialog));
    }

    public static void ShowEmailComposer(string toAddress, string subject, string text, bool isHTML) =>
        Implementation.CallOverload(nameof(ShowEmailComposer), toAddress, subject, text, isHTML);

    public static void ShowEmailComposer(
        string toAddress,
        string subject,
        string text,
        bool isHTML,
        string attachmentFilePath
    ) => Implementation.CallOverload(nameof(ShowEmailComposer), toAddress, subject, text, isHTML, attachmentFilePath);

    public static int ScheduleNotification(long secondsFromNow, string title, string body, string soundName) =>
        Implementation.CallOverload(nameof(ScheduleNotification), secondsFromNow, title, body, soundName) as int?
        ?? NoNotification;

    public static int ScheduleNotification(
        long secondsFromNow,
        string title,
        string subtitle,
        string soundName,
        string tickerText,
        string extraData,
        string smallIcon,
        string largeIcon
    ) =>
        Implementation.CallOverload(
            nameof(ScheduleNotification),
            secondsFromNow,
            title,
            subtitle,
            soundName,
            tickerText,
            extraData,
            smallIcon,
            largeIcon
        ) as int?
        ?? NoNotification;

    public static void CancelAllNotifications() => Implementation.Call(nameof(CancelAllNotifications));

    public static void CancelNotification(int notificationId) =>
        Implementation.CallOverload(nameof(CancelNotification), notificationId);

    private static bool TryShowMessageBox(string title, string message, string[] buttons)
    {
        var dialogs = Dialogs;
        dialogs.Call("ShowMessageBox", title, message, buttons, true, null);
        return dialogs.IsPresent;
    }
}
