/*
 * Plays a new game through the player's own input and checks the outcome of each stage with
 * Expect. The order in Walk matters, as each stage starts on the screen where the one before it
 * stopped: Run ends in a crash, CountUp reads the tally of that run, and ComeHome replays from the
 * tally and then leaves for the camp. The game is then launched again, and the coins and the
 * dinosaur must still be there before Feed spends a fruit on it.
 */
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.UI.Dialogs;

namespace Wendrel.Playtest;

/// <summary>A new game, by mouse and keys: from the splash through a whole run to the first dinosaur's first meal.</summary>
internal sealed class FirstDay(Session session, Album album) : AbstractLeg(session, album)
{
    /// <summary>
    /// The limit for one call of DriveUntil, on the clock of Time.Elapsed. Each call starts it
    /// afresh, so a run with five goals may last longer than this.
    /// </summary>
    private const float LongestDrive = 300;

    /// <summary>
    /// Kept in a field because lessons turn up in different calls of DriveUntil, and their pictures
    /// need numbers that run on.
    /// </summary>
    private int lessons;

    private static RunnerManager Runner => RunnerManager.Instance;
    private static RunnerScoreModule Score => Runner.ScoreModule!;

    public override void Walk()
    {
        Arrive();
        Run();
        // Read before ComeHome starts the second run. The comparison after the restart thus also
        // demands that a run left by the Home button changes no coins.
        var coins = CountUp();
        ComeHome();
        Launch();
        Player.EnterCamp();
        Expect(Balance(Currency.Coins) == coins && Record.Dinosaurs.Count > 0, "coins and dinosaur after a restart");
        Feed();
    }

    private void Arrive()
    {
        Launch();
        Photograph("splash", after: 1);
        PhotographWindow("MainMenu", "title", after: 0.5f);
        Player.Tap("MainMenu/Play");
        Photograph("shutter-closing", after: 0.2f);
        PhotographWindow("Welcome", "welcome");
        Player.Tap("Welcome/Continue");
        Player.WaitFor("Intro");
        // The number of pages is not fixed here: the loop ends when the dialog begins to hide, and
        // the page number only names the picture.
        for (var page = 1; !IntroDialog.Instance.IsHiding; page++)
        {
            Photograph($"intro-{page}", after: 0.2f);
            Player.Tap("Intro/Continue");
        }
        Photograph("first-camp", after: 1);
    }

    private void Run()
    {
        Player.Visit("Bike");
        PhotographWindow("StartRun", "start-run");
        Player.Tap("StartRun/Accept");
        PhotographWindow("Countdown", "countdown", after: 0.3f);
        Photograph("countdown-go", after: 2.85f);

        var driver = new Driver(Player);
        DriveUntil(driver, () => Score.GetScore(ScoreEventType.Destructible) > 0, "a broken barricade");
        Photograph("barricade");
        DriveUntil(
            driver,
            () => Sight.Find("Prompts/Taps").Any(taps => taps.GetComponent<Text>()!.Content == "x3"),
            "two taps on a cage"
        );
        Photograph("cage");
        DriveUntil(driver, () => Score.UnlockedDinosaurs.Count > 0, "a rescue");
        DriveUntil(driver, () => GameLogic.GameSettings.Instance.SpeedModifier > 1, "a rise in speed");
        driver.Drive(0.5f);
        Photograph("speeding-up");
        // Missions may already have been finished on the way to the earlier goals, so the count is
        // taken now and must rise above it.
        var missions = Score.NumFinishedQuests;
        DriveUntil(driver, () => Score.NumFinishedQuests > missions, "a finished mission");
        Photograph("mission-complete");
        // The driver so far avoids crashes, so a second, careless one takes over for the end of
        // the run.
        DriveUntil(new(Player) { IsCareless = true }, () => !Runner.IsRunActive, "a crash");
        Photograph("crash", after: 0.5f);
    }

    private void DriveUntil(Driver driver, Func<bool> condition, string expected)
    {
        // The condition is tested before the Expect in the body. A crash that the caller waits for
        // therefore ends the loop quietly, while a crash on the way to any other goal fails with
        // the text of that goal. A drive begun at 40 must reach its goal before 340.
        for (var end = Time.Elapsed + LongestDrive; !condition(); driver.Step())
        {
            Expect(Runner.IsRunActive && Time.Elapsed < end, expected);
            // The picture comes before the next Step, in which the driver can act on the lesson.
            if (Runner.IsPaused && Sight.IsReady("Tutorial"))
                Photograph($"tutorial-{++lessons}");
        }
    }

    private int CountUp()
    {
        Player.WaitOut("Runner");
        Photograph("unboxing", after: 1.2f);
        PhotographWindow("Tally", "tally-counting", after: 1.4f);
        Photograph("tally", after: 3.5f);
        Player.WaitUntil(() => Sight.Find("Tally/Places").Any(), expected: "the leaderboard");
        Photograph("leaderboard", after: 0.1f);
        Expect(Balance(Currency.Coins) > 0, "the run's coins to be credited");
        return Balance(Currency.Coins);
    }

    private void ComeHome()
    {
        Player.Tap("Tally/Replay");
        Player.WaitFor("Countdown");
        Player.WaitOut("Countdown");
        var vehicle = Runner.PlayerController!.Agent!;
        // The position before the swipe. The vehicle must get more than 1 below it in X within the
        // limit, which shows that the drag to the left was understood.
        var lane = vehicle.Transform.Position.X;
        Player.Drag(Screen.Size / 2, Screen.Size / 2 - new Vector2(120, 0));
        Player.WaitUntil(() => vehicle.Transform.Position.X < lane - 1, limit: 1, "a swipe to steer");
        Player.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(0, 120));
        Photograph("boost", after: 0.2f);
        Expect(vehicle.Animator.GetBool("IsBoosting"), "a swipe to boost");
        Player.Tap("Runner/Home");
        PhotographWindow("HUD", "camp-after-the-run", after: 1);
    }

    private void Feed()
    {
        // Read before the visit, so that the check after the meal can demand exactly one fruit
        // less.
        var fruit = Balance(Currency.GlowingFruits);
        // The dinosaur is looked up by its component and visited by the name of its object, so
        // this leg need not know which kind was rescued.
        Player.Visit(Scenes.Find<GameLogic.Dinosaurs.DinosaurAgent>()!.Name);
        PhotographWindow("Feed", "feeding", after: 1);
        Player.Tap("Feed/Fruit");
        Photograph("eating", after: 1);
        PhotographWindow("Fact", "fact");
        Expect(Balance(Currency.GlowingFruits) == fruit - 1, "a meal to cost one fruit");
        Player.Tap("Fact/Close");
        Player.Tap("Feed/Back");
        Player.WaitFor("HUD");
    }
}
