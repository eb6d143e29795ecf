/*
 * Builds analytics hits from short keys and values and posts them in the background. The public
 * methods give only the fields of their own hit; Send puts the default fields in front, turns the
 * values into text and starts a routine that logs a failure, so a caller never learns the outcome.
 * The current screen is shared static state, set by LogScreenView and read for each hit.
 */
using System.Collections;
using System.Globalization;
using Field = (string Key, object? Value);

namespace Kiroa.Platform.Tracking;

/// <summary>Posts each hit as one form to the server of the build setting "analyticsEndpoint". Without one it sends nothing.</summary>
public static class GoogleAnalytics
{
    private static readonly PerWorld<string?> googlyAnalyticsId = new();
    private static readonly PerWorld<string?> currentScreen = new();

    public static bool IsSessionStarted => !string.IsNullOrEmpty(googlyAnalyticsId.Value);

    private static string Affiliation => RuntimeBuildSettings.Get("affiliation");

    public static void SessionStart(string accountId)
    {
        googlyAnalyticsId.Value = accountId;
        Send(("sc", "start"));
    }

    public static void SessionEnd()
    {
        // Send does not look at this id, so the closing hit still goes out after it is cleared.
        googlyAnalyticsId.Value = null;
        Send(("sc", "end"));
    }

    /// <summary>The value counts only beside a label.</summary>
    public static void LogEvent(string category, string action, string? label, int value) =>
        Send([("t", "event"), ("ec", category), ("ea", action), .. UnlessEmpty(label, ("el", label), ("ev", value))]);

    /// <summary>
    /// One purchase makes two hits, joined by the same transaction id. The quantity is fixed at
    /// one, so the item's price is also the total of the transaction.
    /// </summary>
    public static void LogItemHit(string name, string sku, float price, string transactionId, string currencyCode)
    {
        Send(
            ("t", "transaction"),
            ("ti", transactionId),
            ("ta", Affiliation),
            ("tr", price),
            ("cu", currencyCode),
            ("pa", "purchase"),
            ("pr1id", sku),
            ("pr1qt", 1),
            ("pr1pr", price)
        );
        Send(
            ("t", "item"),
            ("ti", transactionId),
            ("in", name),
            ("ic", sku),
            ("ip", price),
            ("iq", 1),
            ("cu", currencyCode)
        );
    }

    /// <summary>
    /// The flag is sent as 1 or 0, since a bool converted to text would read "True" or "False".
    /// </summary>
    public static void LogException(string exception, bool fatal) =>
        Send(("t", "exception"), ("exd", exception), ("exf", fatal ? 1 : 0));

    public static void LogTiming(string category, string name, int timing, string? label) =>
        Send([
            ("t", "timing"),
            ("utc", category),
            ("utv", name),
            ("utt", timing),
            .. UnlessEmpty(label, ("utl", label)),
        ]);

    /// <summary>Every later hit carries the screen's name too.</summary>
    public static void LogScreenView(string screenName)
    {
        // Set before sending, because the default fields read it and this hit needs the name as
        // well.
        currentScreen.Value = screenName;
        Send(("t", "screenview"));
    }

    /// <summary>
    /// Without a text the array is empty and its spread adds nothing, so an event with a null label
    /// loses both "el" and "ev".
    /// </summary>
    private static Field[] UnlessEmpty(string? text, params Field[] fields) => string.IsNullOrEmpty(text) ? [] : fields;

    private static Field[] DefaultFields(DeviceFacts device) =>
        [
            ("v", 1),
            ("tid", RuntimeBuildSettings.Get("googleAnalyticsId")),
            ("cid", device.UniqueIdentifier),
            ("an", RuntimeBuildSettings.ProductName),
            ("av", RuntimeBuildSettings.BundleVersion),
            ("aid", RuntimeBuildSettings.BundleIdentifier),
            ("vp", $"{Screen.Width}x{Screen.Height}"),
            ("sr", $"{device.DisplaySize.Width}x{device.DisplaySize.Height}"),
            ("ul", device.SystemLanguage),
            ("cd1", device.OperatingSystem),
            ("cd2", Affiliation),
            .. UnlessEmpty(currentScreen.Value, ("cd", currentScreen.Value)),
        ];

    private static void Send(params Field[] fields)
    {
        // The null default makes a missing setting recognisable, and the hit is then dropped
        // without a log entry.
        if (RuntimeBuildSettings.Get("analyticsEndpoint", null) is not { } setting)
            return;
        // Plain HTTP passes only for the device itself: http to localhost is accepted, http to
        // another host is logged and dropped.
        if (
            !Uri.TryCreate(setting, UriKind.Absolute, out var server)
            || server is not ({ Scheme: "https" } or { Scheme: "http", IsLoopback: true })
        )
        {
            LogFailure("the analytics endpoint is not an HTTPS address");
            return;
        }

        // The invariant culture keeps a price of 1.5 as "1.5" on a device that writes "1,5". A
        // null value becomes empty text.
        var form = DefaultFields(Application.Device)
            .Concat(fields)
            .Select(field =>
                KeyValuePair.Create(field.Key, Convert.ToString(field.Value, CultureInfo.InvariantCulture) ?? "")
            );
        // The leading slash replaces any path in the setting, so an endpoint that ends in "/a/b"
        // is still posted to at "/collect".
        Routine.Create(Await(WebRequest.PostForm(new Uri(server, "/collect").AbsoluteUri, form)));
    }

    private static IEnumerator Await(WebRequest request)
    {
        // Hands control back until the request is done; only then does Error tell the outcome.
        yield return request;
        if (request.Error is { } error)
            LogFailure(error);
    }

    private static void LogFailure(string error) => Log.Info($"WWW Error: {error}");
}
