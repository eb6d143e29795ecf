namespace Kiroa.Platform.Social;

/// <summary>The social manager for Google Play Games, whose plugin installs itself as the engine's social platform.</summary>
public sealed class GPGSSocialPlatformManager : AbstractSocialPlatformManager
{
    public override void Initialize(IAchievementsManager manager, SocialSettings? settings, Action<bool>? onSuccess)
    {
        Initialize(manager, settings);
        Log.Info("GPGS: initialize");
        new Plugin(Plugin.Find(PluginNames.GooglePlayGames)).Call("Activate");
        AuthenticateIfSignedOut(onSuccess);
    }
}
