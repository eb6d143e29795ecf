/*
 * Each property builds its list anew when it is read, and callers pass that list to Plugin.Find to
 * get the type they then call by operation name.
 */
namespace Kiroa.Platform;

/// <summary>The full class names under which the native plugins are looked for, each list in order. None ships with the game.</summary>
internal static class PluginNames
{
    private const string Vendor = "NativePlugins";

    public static string[] AndroidUtility => ["UtilityPluginAndroid", $"{Vendor}.UtilityPluginAndroid"];
    public static string[] iOSUtility => ["UtilityPluginBinding"];
    public static string[] Dialogs => ["DialogsPlugin"];
    public static string[] VendorUtility => [$"{Vendor}.VendorUtility"];
    public static string[] GooglePlayGames => ["GooglePlayGamesPlugin"];
    public static string[] Flurry => [$"{Vendor}.FlurryPlugin", "FlurryPluginAndroid"];
    public static string[] Facebook => [$"FacebookPlugin{DeviceSuffix}"];
    public static string[] FacebookBinding => ["FacebookPluginBinding"];
    public static string[] FacebookGraph => ["FacebookPluginGraph"];
    public static string[] FacebookManager => ["FacebookPluginManager"];
    public static string[] Twitter => [$"TwitterPlugin{DeviceSuffix}"];

    /// <summary>
    /// iOS gives "Binding" and every other platform "Android", so Facebook becomes
    /// FacebookPluginBinding on iOS and FacebookPluginAndroid elsewhere. It is read on each access,
    /// so the names follow the platform reported then.
    /// </summary>
    private static string DeviceSuffix => Application.Device.Platform == PlatformKind.iOS ? "Binding" : "Android";
}
