/*
 * Spoils content or widgets on purpose and checks that the fault is named. The tests of the
 * content checks write changed files, restart the world so that it reads them, run ScreenRules or
 * TextRules over the library and look for the complaint in the log. The tests of the tour spawn
 * widgets from a few lines of YAML and ask Proofreading or ButtonWords for the fault, where null
 * or no match means that the widget passes. The widget tests that judge a layout step one frame
 * before they ask.
 */
using Kiroa.Engine.Widgets;
using Wendrel.Playtest;

namespace Wendrel.Tests.Screens;

public sealed class ScreenRuleTests() : TestWorld(shippedContent: true)
{
    /// <summary>
    /// A row names a file, a piece of its text, what replaces that piece, and words from the
    /// expected complaint. The piece must occur in the shipped file letter for letter; otherwise
    /// Replace changes nothing and the complaint fails to come.
    /// </summary>
    [Theory]
    [InlineData("templates/ui/interface.yaml", "menus/feed }", "menus/feed, active: true }", "must be switched off")]
    [InlineData("templates/ui/interface.yaml", "./Screen/Fact, ", "", "missing from the menu manager")]
    [InlineData("templates/ui/dialogs/currency.yaml", "BackButton: false", "BackButton: true", "not be able to close")]
    [InlineData("templates/ui/dialogs/tutorial.yaml", "blocker: ./Blocker, ", "", "needs a blocker")]
    [InlineData(
        "templates/ui/menus/tally.yaml",
        "eventType: Destructible",
        "eventType: Distance",
        "each kind of score"
    )]
    [InlineData("settings/game-settings.yaml", "- { name: Bo,", "# ", "more rows than")]
    [InlineData("settings/localizer.yaml", "defaultLanguage: English", "defaultLanguage: German", "must be English")]
    [InlineData("settings/localizer.yaml", "Thai, ", "", "Thai needs either")]
    [InlineData("locale/en.po", "msgid \"YOU\"", "msgid \"ME\"", "\"YOU\" is missing")]
    [InlineData("locale/en.po", "charset=UTF-8", "charset=ISO-8859-1", "must be UTF-8")]
    public void The_check_reports_a_screen_or_a_catalogue_that_would_strand_the_player(
        string file,
        string sound,
        string faulty,
        string complaint
    )
    {
        // The files of a test lie over the shipped ones only in a world that starts with them.
        Write(file, File.ReadAllText(Path.Combine(Checkout.Content, file)).Replace(sound, faulty));
        Restart();

        // Both checks run for every row, so a row need not tell which of them complains.
        ScreenRules.Check(Resources.Library);
        TextRules.Check(Resources.Library);

        // A complaint must begin with its place: a YAML file with a line number, such as
        // content/settings/localizer.yaml:3, or a catalogue without one, such as
        // content/locale/en.po. If no message holds the words, Find returns null and the match
        // fails.
        Assert.Matches(@"^content/\S+\.(yaml:\d+|po): ", TakeLog().Find(problem => problem.Contains(complaint)));
    }

    [Fact]
    public void The_check_reports_a_translation_that_lacks_a_text_or_a_placeholder()
    {
        // The entry with the empty id is the header of a gettext catalogue. It declares UTF-8
        // because another charset draws a complaint of its own.
        const string Header = "msgid \"\"\nmsgstr \"Content-Type: text/plain; charset=UTF-8\\n\"\n\n";
        Write("locale/en.po", Header + "msgid \"A\"\nmsgstr \"{count} coins\"\n\nmsgid \"B\"\nmsgstr \"Go\"\n");
        // The German catalogue has two faults against the English one: A holds {Zahl} where
        // {count} belongs, and B is left out.
        Write("locale/de.po", Header + "msgid \"A\"\nmsgstr \"{Zahl} Münzen\"\n");
        Write(
            "settings/localizer.yaml",
            "is: Localizer\nlocalizationAsset: { GettextLocalizationDatabase: { poFiles: [locale/en.po, locale/de.po] } }"
        );
        Restart();

        TextRules.Check(Resources.Library);

        // The English catalogue holds just A and B and can draw complaints too, so those about the
        // German one are picked out first.
        var german = TakeLog().FindAll(problem => problem.Contains("de.po"));
        Assert.Contains(german, problem => problem.Contains("\"A\" has other placeholders"));
        Assert.Contains(german, problem => problem.Contains("\"B\" is missing"));
    }

    /// <summary>
    /// The fault is compared as a whole sentence, and null stands for a text that passes.
    /// </summary>
    [Theory]
    [InlineData("Play", null)]
    [InlineData("YOU", null)]
    [InlineData("Ui.Play", "is an id")]
    [InlineData("{n} up", "has a placeholder that nothing filled")]
    [InlineData("恐竜", "has a letter that the font lacks")]
    [InlineData("Far too many words for so small a label", "is cut")]
    public void The_tour_finds_what_is_wrong_with_a_text(string words, string? fault)
    {
        var label = Spawn("extends: kit/label").GetComponent<Text>()!;

        label.Content = words;

        Assert.Equal(fault, Proofreading.FaultOf(label));
    }

    /// <summary>
    /// The font size stays 13 in both rows. It passes at 800 by 450 and fails at 640 by 360, four
    /// fifths of that, so what counts is the size on the screen and not the number in the template.
    /// </summary>
    [Theory]
    [InlineData(800, 450, false)]
    [InlineData(640, 360, true)]
    public void The_tour_finds_letters_too_small_to_read(int width, int height, bool isTooSmall)
    {
        Host.ScreenSize = (width, height);
        Spawn("Canvas:\nchildren:\n  Label: { extends: kit/label, Text: { text: Play, fontSize: 13 } }");
        Step();

        Assert.Equal(isTooSmall, Proofreading.FaultsOnScreen().Any(fault => fault.EndsWith("too small to read")));
    }

    /// <summary>
    /// The first two rows keep the label's own margins and differ in the length of the words. The
    /// others move the label: with a first margin of 70 the words reach the icon, while with 96
    /// they clear it but leave the button through the 0 or the -40.
    /// </summary>
    [Theory]
    [InlineData("{}", "Go!", null)]
    [InlineData("{}", "Far too many words for so small a button", "runs into its icon")]
    [InlineData("{ margin: [70, 10, 16, 20] }", "Everything", "runs into its icon")]
    [InlineData("{ margin: [96, 10, 0, 20] }", "Wonderful", "leaves its button")]
    [InlineData("{ margin: [96, -40, 16, 20] }", "Wonderful", "leaves its button")]
    public void The_tour_finds_the_words_of_a_button_that_run_into_its_icon_or_over_its_edge(
        string rectangle,
        string words,
        string? fault
    )
    {
        // The two dollar signs make double braces the mark of an inserted value, so the single
        // braces of the YAML can stand as they are.
        Spawn(
            $$"""
            Canvas:
            children:
              Button: { extends: kit/button, children: { Label: { RectTransform: {{rectangle}}, Text: { text: {{words}} } } } }
            """
        );
        Step();

        Assert.Equal(fault, ButtonWords.FaultOf(Scenes.FindAll<Text>().Single(text => text.Name == "Label")));
    }

    /// <summary>
    /// Upper lies on Lower unless its row moves it. A shift of 30 by 10 still leaves letters
    /// crossing, one of 45 upwards or downwards clears them, and an alpha of 0 leaves nothing to
    /// see. The entry "active: true" changes nothing and lets the panel decide: an opaque one hides
    /// Lower, but ffffff80, about half transparent, lets it show through.
    /// </summary>
    [Theory]
    [InlineData("RectTransform: { at: [30, 10] }", "", true)]
    [InlineData("RectTransform: { at: [150, 0] }", "", false)] // only the empty ends of their rectangles meet
    [InlineData("RectTransform: { at: [0, 45] }", "", false)]
    [InlineData("CanvasGroup: { alpha: 0 }", "", false)]
    [InlineData("active: true", "Image: { color: ffffff }", false)]
    [InlineData("active: true", "Image: { color: ffffff80 }", true)]
    public void The_tour_finds_letters_that_are_seen_to_run_into_each_other(string upper, string panel, bool overlap)
    {
        // The order of the children matters: Panel has to come between the two labels to cover
        // Lower and not Upper. With an empty text it has a size but no image.
        Spawn(
            $$"""
            Canvas:
            children:
              Lower: { extends: kit/label, Text: { text: Play } }
              Panel: { RectTransform: { size: 300 }, {{panel}} }
              Upper: { extends: kit/label, Text: { text: Feed }, {{upper}} }
            """
        );
        Step();

        Assert.Equal(overlap, Proofreading.FaultsOnScreen().Any(fault => fault.Contains("overlaps")));
    }
}
