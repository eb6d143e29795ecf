/*
 * Runs a random romp through the game for a set time and sums up where it got to. The romp itself
 * does the playing and keeps the diary and the counts, which Run only reads.
 */
namespace Wendrel.Playtest;

/// <summary>Lets a rough child loose on the game, and tells what they did last if it breaks.</summary>
internal sealed class Monkey : Verb
{
    private readonly Option<int> seed;
    private readonly Option<float> minutes;

    public Monkey()
        : base("monkey", "Taps, drags, keys, resizes and focus changes at random; fails on an error or a dead end.")
    {
        seed = AddOption("--seed", "Decides all that happens.", 1);
        minutes = AddOption("--minutes", "How long to play, in game time.", 30f);
    }

    protected override SessionOptions Setup(ParseResult given) =>
        new() { Seed = given.GetValue(seed), PrintsFrom = LogLevel.Error };

    protected override string Run(Session session, ParseResult given)
    {
        // The romp gets the same seed as the session, so one number sets both.
        var romp = new Romp(session, given.GetValue(seed));
        try
        {
            romp.Play(given.GetValue(minutes));
        }
        catch
        {
            // Written to the error stream before the exception goes on unchanged, so the last
            // actions appear beside the failure they led to.
            Console.Error.WriteLine(string.Join('\n', romp.Diary));
            throw;
        }
        return $"led back to the camp {romp.Homecomings} times, restarted {romp.Restarts} times "
            + $"({romp.RunsCutShort} of them in a run that held pickups), "
            + $"reached {string.Join(", ", romp.WindowsSeen)}";
    }
}
