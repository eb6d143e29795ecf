/*
 * Plain authored data: a base with what every back end shares, and a subclass for each back end's
 * own options. The achievements manager holds one of each kind and passes the selected one to
 * ISocialManager.Initialize.
 */
namespace Kiroa.Platform.Social;

/// <summary>What is authored for a social back end.</summary>
[Serializable, Authored]
public class SocialSettings
{
    public bool showDefaultAchievementsPopup;
}

[Serializable, Authored]
public sealed class GameCenterSettings : SocialSettings
{
    public List<float> ShowReplacementAchievementBannerForIosVersions = [];
}

[Serializable, Authored]
public sealed class GameCircleSettings : SocialSettings
{
    public bool useAchievements = true;
    public bool useLeaderboards;
    public bool useWhispersync;
}

[Serializable, Authored]
public sealed class GameServicesSettings : SocialSettings
{
    /// <summary>
    /// Top is the enum's zero value, so it applies when nothing is authored.
    /// </summary>
    public ToastPlacement toastPlacement;
    public int toastOffset = 50;
}

public enum ToastPlacement
{
    Top,
    Bottom,
    Center,
}
