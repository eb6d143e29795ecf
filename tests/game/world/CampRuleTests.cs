/*
 * Damages the shipped content one text at a time and expects the content checks to complain about
 * just that damage. A case writes an altered copy of a YAML file, initialises the database, runs
 * the scene, camp and minigame checks over one library, and reads their complaints from the log.
 * The copy is written first, so that it is in place when the database is initialised.
 */
using Kiroa.Database;
using Kiroa.Testing;
using Wendrel.Playtest;

namespace Wendrel.Tests.Camp;

public sealed class CampRuleTests() : TestWorld(shippedContent: true)
{
    /// <summary>
    /// The cases edit YAML as plain text, where a # hides the rest of its line: "- { name: a, x: 1
    /// }" becomes "- { name: twin } # a, x: 1 }", which gives the spawn points one shared name.
    /// </summary>
    [Theory]
    [InlineData("scenes/main", "CurvedEffect: {}", "CurvedEffect: { curvature: 3 }", "curvature must be zero")]
    [InlineData("scenes/main", "eventMask: Tappable", "eventMask: Everything", "needs a WorldRaycaster")]
    [InlineData("scenes/main", "eventReceiverMask", "# eventReceiverMask", "a finger on a button pans")]
    [InlineData("scenes/main", "- { name: ", "- { name: twin } # ", "spawn points with different names")]
    [InlineData("scenes/main", "StegosaurusPen:", "StegosaurusPen:\n        active: false", "enclosure of its own")]
    [InlineData(
        "scenes/show-room-scene",
        "ShowRoomCameraController: {}",
        "",
        "needs an active ShowRoomCameraController"
    )]
    [InlineData("settings/camp-levels", "dinosaurs#stegosaurus", "dinosaurs#triceratops", "no level unlocks")]
    [InlineData("settings/camp-levels", "level-3:", "level-3:\n  unlocked: true", "must start unlocked")]
    [InlineData("settings/camp-levels", "camp-level-3", "camp-level-2", "every vehicle so far")]
    [InlineData(
        "settings/camp-levels",
        "icon: pictures/vehicles/buggy",
        "sfxOnUpgrade: sounds/camp#build",
        "at every return"
    )]
    [InlineData("settings/items", "CurrencyComponent: { currency: Coins }, ", "", "needs a CurrencyComponent")]
    [InlineData("templates/dinosaurs/camp-dinosaur", "cameras: ./CloseUp", "", "\"CloseUp\" point")]
    [InlineData(
        "templates/camp/collectibles/lying-fruit",
        "extends: lying-item",
        "extends: lying-item\nname: lying-coins",
        "another template"
    )]
    [InlineData("graphs/feeding", "kind: CancelState, ", "", "a CancelState in its root")]
    [InlineData("graphs/feeding", "DinoFactDialog", "DinoFactDialogue", "would always hold")]
    public void The_check_reports_what_would_leave_the_player_stuck(
        string file,
        string sound,
        string broken,
        string complaint
    )
    {
        // Replace changes every occurrence, and returns the text as it was when there is none.
        Write($"{file}.yaml", File.ReadAllText(Path.Combine(Checkout.Content, $"{file}.yaml")).Replace(sound, broken));
        var library = Resources.Library;
        RuntimeDatabaseManager.Initialize();

        SceneRules.Check(library);
        CampRules.Check(library);
        MinigameRules.Check(library);

        // Assert.All passes on an empty list, so NotEmpty has to come first. A second, different
        // complaint about the same damage also fails the case.
        var problems = TakeLog();
        Assert.NotEmpty(problems);
        Assert.All(problems, problem => Assert.Contains(complaint, problem));
        Assert.All(problems, problem => Assert.Matches(@"^content/\S+\.yaml:\d+: ", problem));
    }
}
