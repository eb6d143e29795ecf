namespace Kiroa.Platform.Social;

/// <summary>Marks something that a friend has dared the player to do.</summary>
public interface IChallenge;

/// <summary>A dare to unlock an achievement.</summary>
public sealed class AchievementChallenge : IChallenge, IPoolObject
{
    public string? AchievementId { get; set; }

    public void OnReturnedToPool() => AchievementId = null;
}

/// <summary>A dare to beat a score.</summary>
public sealed class LeaderboardChallenge : IChallenge, IPoolObject
{
    public string? LeaderboardId { get; set; }
    public int Score { get; set; }

    public void OnReturnedToPool() => (LeaderboardId, Score) = (null, 0);
}
