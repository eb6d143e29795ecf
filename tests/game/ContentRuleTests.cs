/*
 * Proves that the content rules notice mistakes. A theory row names a shipped file, a piece of its
 * text, what to put in its place and a part of the complaint expected. Report writes the altered
 * text into the test world, restarts it, loads the content, runs the rules it was given and
 * searches the log. A row therefore depends on the exact wording of both the shipped file and the
 * complaint, and has to change with either.
 */
using Kiroa.AssetVerifier;
using Kiroa.Database;
using Kiroa.Testing;
using Wendrel.Playtest;

namespace Wendrel.Tests;

/// <summary>Each row plants one mistake in a shipped file, and finds it reported with a file and a line.</summary>
public sealed class ContentRuleTests() : TestWorld(shippedContent: true)
{
    /// <summary>
    /// Indented by two spaces, so that the rows stay inside the block of text that "rows: |" opens
    /// in YAML.
    /// </summary>
    private const string FourRows = "  . . .\n  . . .\n  . . .\n  . . .\n";
    /// <summary>
    /// Three times four rows and one more make 13, which the thicket row puts on top of the
    /// segment's own to push it past the limit of 1.5 times.
    /// </summary>
    private const string ThirteenRows = FourRows + FourRows + FourRows + "  . . .\n";

    /// <summary>
    /// An empty third value deletes the text, and a replacement may also add to it, as where an
    /// any-state is put in front of "states:". Both rule sets run on every row, so a row does not
    /// say which of them complains. StartsWith then demands that the complaint names the altered
    /// graph itself, which Report alone does not check.
    /// </summary>
    [Theory]
    [InlineData("feeding", "- ActivateMenu: { menuName: HUD }", "", "without activating the HUD")]
    [InlineData("feeding", "setInteractable: true", "setInteractable: false", "without making the camp tappable")]
    [InlineData("feeding", "[UseInput, Update, Restrict]", "[Update]", "its usual flags")]
    [InlineData("feeding", "CancelState, then: GoBack", "CancelState, then: Leave", "putting the camera back")]
    [InlineData("feeding", "dinosaur-roaming", "dinosaur-close-up", "letting the dinosaur roam")]
    [InlineData("feeding", "FinishState, then: GoBack", "FinishState", "must end in ExitMinigame")]
    [InlineData("feeding", "- SetSceneInteractable: { setInteractable: false }", "", "make the camp untappable")]
    [InlineData("feeding", "- { to: NoFruit, when: after 0.25 }", "", "must time out")]
    [InlineData("feeding", "then: Offer", "then: Ofer", "Ofer")]
    [InlineData(
        "base-upgrade",
        "Dialogs.BaseUpgradeDialog",
        "Dialogs.CurrencyDialog",
        "when the upgrade dialog closes"
    )]
    [InlineData(
        "base-upgrade",
        "states:",
        "any: { to: Finish, when: [IsDialogActive: { fullTypeName: Wendrel.UI.Dialogs.OptionsDialog }] }\nstates:",
        "on an any-state"
    )]
    [InlineData("runner", "do: [ShowShutter]", "do: []", "opening the shutter without closing it")]
    [InlineData("runner", "[WaitForFinish, $BackButton]", "$BackButton", "a countdown must finish")]
    [InlineData(
        "runner",
        "do: [ShowShutter]",
        "do: [ShowShutter, StartRun: { playerVehicle: $PlayerVehicle }]",
        "PlayerVehicle is set only after"
    )]
    [InlineData("runner", "- StartRandomQuest", "", "the drive without StartRandomQuest after pausing")]
    [InlineData("runner", "{ menuName: Runner }", "{ menuName: Runner, immediately: true }", "(not immediately)")]
    [InlineData("runner", "- CleanUpUnboxingScene", "", "without CleanUpUnboxingScene")]
    [InlineData("runner", "- ClearRunnerScoreModule", "", "without ClearRunnerScoreModule")]
    [InlineData("runner", "{ to: Replay, when", "{ to: Prepare, when", "the end of a run without")]
    [InlineData("runner", "to: Credit, when: after", "to: Replay, when: after", "once the tally has counted")]
    public void A_graph_that_would_strand_the_player_is_reported(
        string graph,
        string sound,
        string broken,
        string complaint
    ) =>
        Assert.StartsWith(
            $"content/graphs/{graph}.yaml:",
            Report($"graphs/{graph}", sound, broken, complaint, MinigameRules.Check, RunRules.Check)
        );

    /// <summary>
    /// A clip fails here in two ways: it animates something that is not there, a Transform called
    /// "Modle" or a ClipPlayer, or it is asked for by an unknown name, such as "growl" or "rid".
    /// </summary>
    [Theory]
    [InlineData("templates/runner/pickup", "Model: {", "Modle: {", "finds no Transform at \"Modle\"")]
    [InlineData(
        "animators/vehicle",
        "Flames: { active: [true] }",
        "Flames: { ClipPlayer.speed: [1] }",
        "finds no ClipPlayer"
    )]
    [InlineData("animators/dinosaur", "clip: roar", "clip: growl", "has no clip \"growl\"")]
    [InlineData("templates/vehicles/rescuers/driven-bike", "clip: ride", "clip: rid", "has no clip \"rid\"")]
    public void A_clip_that_is_missing_or_moves_nothing_is_reported(
        string file,
        string sound,
        string broken,
        string complaint
    ) => Report(file, sound, broken, complaint, ClipRules.Check);

    /// <summary>
    /// A triggerOffset of -3 lies one row past the 2 that the complaint allows, while -1 is within
    /// it. Leaving triggerOnCellSpawned out must be reported too, so a missing value does not count
    /// as false.
    /// </summary>
    [Theory]
    [InlineData("segments/cells", "triggerOffset: [0, 0, -1]", "triggerOffset: [0, 0, -3]", "at most 2 rows ahead")]
    [InlineData(
        "segments/cells",
        "deltaSpeed: 0.1, triggerOnCellSpawned: false",
        "deltaSpeed: 0.1",
        "triggerOnCellSpawned off"
    )]
    [InlineData("segments/cells", "requiredAction: Boosting", "requiredAction: Jumping", "may require Jumping")]
    [InlineData("segments/cells", "DeathZoneCellBehaviour, ", "", "needs a death zone")]
    [InlineData("segments/legends", "border: cells#wall", "border: cells#road", "needs a wall")]
    [InlineData("segments/jungle/thicket", "rows: |\n", "rows: |\n" + ThirteenRows, "more than 1.5 times")]
    [InlineData("segments/tutorial/steer-and-boost", "B B B", "G G G", "may kill")]
    [InlineData("segments/tutorial/steer-and-boost", "f f f", "f f .", "fruit in every lane")]
    [InlineData("segments/tutorial/steer-and-boost", "worlds#jungle", "worlds#air", "for the jungle only")]
    [InlineData(
        "templates/vehicles/poachers/poacher-vehicle",
        "animators/poacher",
        "animators/vehicle",
        "\"entrance\""
    )]
    [InlineData("settings/vehicles", "trackType: Water", "", "needs a trackType")]
    [InlineData("settings/physics-settings", "Pickup: [Player]", "Pickup: [Player, Enemy]", "only the player's")]
    public void A_track_that_is_unfair_or_unsafe_is_reported(
        string file,
        string sound,
        string broken,
        string complaint
    ) => Report(file, sound, broken, complaint, TrackRules.Check);

    /// <summary>
    /// The spawnpoints row closes the mapping early and turns the rest of its line into a YAML
    /// comment with " # ", which removes the value whatever it is.
    /// </summary>
    [Theory]
    [InlineData("scenes/runner", "lerpSpeed: 0.12", "lerpSpeed: 0", "lerpSpeed")]
    [InlineData("scenes/runner", "RunnerInputSystem: {}", "", "needs an active RunnerInputSystem")]
    [InlineData(
        "scenes/main",
        "Interface: { extends: ui/interface }",
        "Interface: { extends: ui/interface, CollectiblesManager: {} }",
        "nothing of the camp"
    )]
    [InlineData("scenes/main", "enclosures#triceratops, spawnpoints: {", "enclosures#triceratops } # ", "spawnpoints")]
    [InlineData(
        "settings/dinosaurs",
        "DinosaurSettings",
        "DinosaurSettings\ndefaults: { unlocked: false }",
        "unlocked from the start"
    )]
    [InlineData("settings/vehicles", "health: 3", "health: 0", "health")]
    [InlineData("settings/game-settings", "reward: 500", "reward: 0", "reward")]
    [InlineData("templates/vehicles/poachers/carrier", "damage: 1", "damage: 0", "damage")]
    [InlineData("templates/runner/coin-pickup", "amount: 1", "amount: 0", "amount")]
    public void A_missing_part_or_a_zero_is_reported(string file, string sound, string broken, string complaint) =>
        Report(
            file,
            sound,
            broken,
            complaint,
            library => ContentVerifier.Verify(library),
            SceneRules.Check,
            CampRules.Check
        );

    [Fact]
    public void Two_minigames_with_one_id_are_reported()
    {
        // Has to outlast the Restart inside Report, since a duplicate exists only with both graphs
        // loaded.
        Write("graphs/twin.yaml", "is: MinigameSettings\nid: same\nstates: { Idle: {} }");

        // The leading line break limits the match to a states key at the start of a line, and the
        // id goes in just above it. Either of the two files may be the one reported.
        Report("graphs/feeding", "\nstates:", "\nid: same\nstates:", "another minigame has", MinigameRules.Check);
    }

    private string Report(
        string file,
        string sound,
        string broken,
        string complaint,
        params Action<ContentLibrary>[] rules
    )
    {
        // Read from the checkout, so each row starts from the shipped text and not from what the
        // world holds.
        var text = File.ReadAllText(Path.Combine(Checkout.Content, $"{file}.yaml"));
        // Without this, a row whose text has left the file would alter nothing and fail only
        // later, for want of a complaint.
        Assert.Contains(sound, text);
        // Replaces every occurrence, not just the first.
        Write($"{file}.yaml", text.Replace(sound, broken));
        Restart();
        RuntimeDatabaseManager.Initialize();
        Resources.Library.LoadAll();

        // The rules return nothing, and what they find is looked for in the log, so TakeLog has to
        // come after them.
        foreach (var check in rules)
            check(Resources.Library);

        var problems = TakeLog();
        Assert.Contains(problems, problem => problem.Contains(complaint));
        var found = problems.Find(problem => problem.Contains(complaint))!;
        // Accepts, for example, "content/graphs/feeding.yaml:12: ", a path without spaces and then
        // a line number.
        Assert.Matches(@"^content/\S+\.yaml:\d+: ", found);
        return found;
    }
}
