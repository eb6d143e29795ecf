/*
 * Drives one vehicle from the fullest save for a given game time and throws when the drive goes
 * wrong. Run starts the game, sets out from the camp and then drives in slices of two seconds;
 * after each slice it takes a picture if a folder was given, and checks the driver's state. When
 * the time is up, it returns the score as a summary.
 */
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents.Vehicles;

namespace Wendrel.Playtest;

/// <summary>Lets a careful player drive the track, and fails when they are hurt.</summary>
internal sealed class Drive : Verb
{
    private const float SecondsBetweenPictures = 2;

    private readonly Option<string> vehicle;
    private readonly Option<int> seed;
    private readonly Option<float> minutes;
    private readonly Option<bool> careless;
    private readonly Option<string?> output;

    public Drive()
        : base("drive", "A careful player with a 0.4 s reaction drives the track.")
    {
        vehicle = AddOption("--vehicle", "The id of the vehicle.", "bike");
        seed = AddOption("--seed", "Decides the track.", 1);
        minutes = AddOption("--minutes", "How long to drive, in game time.", 5f);
        careless = AddOption("--careless", "Only close the lessons.", false);
        output = AddOption<string?>("--out", "A folder for a picture of every other second.", null);
    }

    /// <summary>
    /// The session gets a picture size only if pictures are wanted.
    /// </summary>
    protected override SessionOptions Setup(ParseResult given) =>
        new() { Seed = given.GetValue(seed), Size = given.GetValue(output) is null ? null : (1280, 720) };

    protected override string Run(Session session, ParseResult given)
    {
        var id = given.GetRequiredValue(vehicle);
        if (Catalogue.Of<PlayerVehicleSettings>().FirstOrDefault(known => known.Id == id) is not { } settings)
            throw new PlaytestFailure($"there is no vehicle \"{id}\"");

        // The player advances the game by Skip here, and the pictures are taken separately in the
        // loop.
        var player = new Player(session.Host, session.Skip);
        SavedGame.Fullest.Write();
        Product.Start();
        player.EnterCamp();
        player.SetOut(settings);

        var driver = new Driver(player) { IsCareless = given.GetValue(careless) };
        var (began, seconds) = (Time.Elapsed, given.GetValue(minutes) * 60);
        // The default of 5 minutes makes 300 seconds, thus about 150 slices. The time is tested
        // only between slices, so the last one may run slightly over.
        for (var shot = 0; Time.Elapsed - began < seconds; shot++)
        {
            var goesOn = driver.Drive(SecondsBetweenPictures);
            // Comes before the check below, so that a failed drive still leaves a picture of its
            // last moment.
            if (given.GetValue(output) is { } folder)
                File.WriteAllBytes(
                    Path.Combine(Directory.CreateDirectory(folder).FullName, $"{shot:000}.png"),
                    Png.Encode(session.Photograph())
                );
            // A crash fails any drive. Lost health fails only a careful one, and it is not looked
            // at after a crash, as the first test already decides. Health is compared with the
            // vehicle's full value at the end of each slice.
            if (!goesOn || !driver.IsCareless && RunnerManager.Instance.PlayerController!.Health < settings.Health)
                throw new PlaytestFailure(
                    $"the {id} {(goesOn ? "was hurt" : "crashed")} after {Time.Elapsed - began:0} s"
                );
        }

        var score = RunnerManager.Instance.ScoreModule!;
        return $"the {id} drove {seconds:0} s unhurt through {driver.Shifts} shifts of the origin: {score.TotalScore} points, "
            + $"{string.Join(", ", score.Pickups.Select(pickup => $"{pickup.Value} {pickup.Key}"))}, "
            + $"{score.UnlockedDinosaurs.Count} dinosaurs, {score.NumFinishedQuests} missions";
    }
}
