namespace Wendrel.Playtest;

/// <summary>Goes on outing after outing, and fails if what the game holds on to keeps growing.</summary>
internal sealed class Soak : Verb
{
    private const int RunsBetweenCounts = 10;
    private const float SecondsOfDriving = 40;

    /// <summary>A pool still grows when chance asks more of it than ever before.</summary>
    private const double MostGrowth = 1.05;

    private readonly Option<int> runs;

    public Soak()
        : base(
            "soak",
            "Runs and returns to the camp again and again; fails if the second half still leaves things behind."
        ) => runs = AddOption("--runs", "How many runs to make.", 100);

    protected override SessionOptions Setup(ParseResult given) => new() { PrintsFrom = LogLevel.Error };

    protected override string Run(Session session, ParseResult given)
    {
        var player = new Player(session.Host, session.Skip);
        (SavedGame.Fullest with { Fruit = given.GetValue(runs) }).Write();
        Product.Start();
        player.EnterCamp();

        // Only the censuses that are compared are kept: the others would be memory that seems to grow.
        var total = given.GetValue(runs);
        var halfwayRun = (total / RunsBetweenCounts + 1) / 2 * RunsBetweenCounts;
        var last = Census.Take();
        var halfway = last;
        for (var run = 1; run <= total; run++)
        {
            player.GoOnOuting(Outing.Vehicles[run % Outing.Vehicles.Count], SecondsOfDriving);
            session.Host.Logged.RemoveAll(entry => entry.Level < LogLevel.Error);
            if (run % RunsBetweenCounts != 0)
                continue;
            last = Census.Take();
            halfway = run == halfwayRun ? last : halfway;
            var megabytes = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
            Console.WriteLine($"after {run} runs: {megabytes:0.0} MB, {last}");
        }

        var growth =
            $"the second half left {string.Join(", ", last.GrowthSince(halfway).Take(8).DefaultIfEmpty("nothing"))}";
        return
            last.Objects <= halfway.Objects * MostGrowth
            && last.SceneObjects <= halfway.SceneObjects * MostGrowth
            && last.Listeners <= halfway.Listeners * MostGrowth
            ? growth
            : throw new PlaytestFailure(growth);
    }
}
