/*
 * Looks up the database registered for MinigameSettings on each read and hands out three of its
 * authored entries through static properties.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Database;

namespace Wendrel.GameLogic.Minigames;

/// <summary>The catalogue of the minigames, which names the three that the camp starts.</summary>
public sealed class MinigameDatabase : AbstractGenericObjectDatabase<MinigameSettings>
{
    [Authored, VerifyNotNull]
    private MinigameSettings? runnerMinigame;

    [Authored, VerifyNotNull]
    private MinigameSettings? dinoFeedMinigame;

    [Authored, VerifyNotNull]
    private MinigameSettings? baseUpgradeMinigame;

    public static MinigameSettings? RunnerMinigame => Registered?.runnerMinigame;
    public static MinigameSettings? DinoFeedMinigame => Registered?.dinoFeedMinigame;
    public static MinigameSettings? BaseUpgradeMinigame => Registered?.baseUpgradeMinigame;

    /// <summary>
    /// Null when no database is registered or the registered one is of another class; the three
    /// properties then give null too.
    /// </summary>
    private static MinigameDatabase? Registered =>
        RuntimeDatabaseManager.TryGetDatabase<MinigameSettings>(out var found) ? found as MinigameDatabase : null;
}
