using System.Runtime.CompilerServices;

namespace Kiroa.Platform.Social.Achievements;

/// <summary>A leaderboard's ids. A back end that has none of its own uses the game's, with a warning.</summary>
[Serializable, Authored]
public sealed class Leaderboard
{
    public string id = "";
    public string gameCenterId = "";
    public string gameCircleId = "";
    public string gameServicesId = "";

    public string Id => id;
    public string GameCenterId => OrDefaultId(gameCenterId);
    public string GameCircleId => OrDefaultId(gameCircleId);
    public string GameServicesId => OrDefaultId(gameServicesId);

    private string OrDefaultId(string ownId, [CallerMemberName] string kind = "")
    {
        if (!string.IsNullOrEmpty(ownId))
            return ownId;
        Log.Warning($"No {kind} defined for leaderboard, using default Id instead");
        return id;
    }
}
