using Kiroa.General;

namespace Kiroa.Platform.Social;

/// <summary>The social manager for Game Center.</summary>
public sealed class GameCenterAchievements : AbstractSocialPlatformManager
{
    private const float FirstVersionWithBanner = 5;

    public override bool HasDefaultAchievementsBanner => KiroaTools.iOSVersion >= FirstVersionWithBanner;

    public override void Initialize(IAchievementsManager manager, SocialSettings? settings, Action<bool>? onSuccess)
    {
        Initialize(manager, settings);
        EnableDefaultAchievementsBanner(ShowDefaultAchievementPopup);
        AuthenticateIfSignedOut(onSuccess);
    }

    /// <summary>Friends are not supported: the answer is always false.</summary>
    public void LoadFriends(Action<bool> callback) => callback(false);
}
