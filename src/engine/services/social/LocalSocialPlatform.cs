/*
 * Keeps achievements and best scores in two dictionaries that last only as long as the instance.
 * Reports change nothing and answer false until Authenticate has been called. Every callback runs
 * before the method that was given it returns.
 */
namespace Kiroa.Engine.Social;

/// <summary>A social platform in memory. It signs anybody in, answers at once, and shows its views in the log.</summary>
public sealed class LocalSocialPlatform : ISocialPlatform
{
    private readonly OrderedDictionary<string, Record> achievements = [];
    private readonly OrderedDictionary<string, long> bestScores = [];

    public bool IsUserAuthenticated { get; private set; }

    public void Authenticate(Action<bool> onAnswer) => onAnswer(IsUserAuthenticated = true);

    /// <summary>
    /// Hands out copies, so setting percentCompleted on a loaded record leaves the stored one alone
    /// until its ReportProgress is called.
    /// </summary>
    public void LoadAchievements(Action<IAchievementRecord[]> onAnswer) =>
        onAnswer([.. achievements.Values.Select(record => record with { })]);

    public void ReportProgress(string id, double percent, Action<bool> onAnswer)
    {
        // The latest report replaces the whole record, even with a lower percentage, and a known
        // id keeps its place in the order.
        if (IsUserAuthenticated)
            achievements[id] = new(this, id, Time.Now.DateTime) { percentCompleted = percent };
        onAnswer(IsUserAuthenticated);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> onAnswer)
    {
        // A board's first score is compared with itself, so a negative one is kept: -5 stores -5,
        // then 3 stores 3, and a later 1 leaves 3.
        if (IsUserAuthenticated)
            bestScores[leaderboardId] = Math.Max(score, bestScores.GetValueOrDefault(leaderboardId, score));
        onAnswer(IsUserAuthenticated);
    }

    public void ShowAchievements() =>
        Show("Achievements", achievements.Values.Select(record => $"{record.id} {record.percentCompleted:0}%"));

    public void ShowLeaderboards() => Show("Leaderboards", bestScores.Select(best => $"{best.Key} {best.Value}"));

    private static void Show(string title, IEnumerable<string> rows) => Log.Info($"{title}: {string.Join(", ", rows)}");

    private sealed record Record(ISocialPlatform Platform, string id, DateTime lastReportedDate) : IAchievementRecord
    {
        public double percentCompleted { get; set; }
        public bool completed => percentCompleted >= 100;
        public bool hidden => false;

        /// <summary>
        /// Goes back through the platform, which stores a new record under the id; this one keeps
        /// its old lastReportedDate.
        /// </summary>
        public void ReportProgress(Action<bool> onAnswer) => Platform.ReportProgress(id, percentCompleted, onAnswer);
    }
}
