using System.Globalization;
using Kiroa.Engine.Widgets;
using Kiroa.Extensions;
using Kiroa.Gettext;
using Kiroa.Localization;

namespace Kiroa.Tests.Localization;

public sealed class LocalizerTests : TestWorld
{
    public LocalizerTests()
    {
        Write("en.po", "msgid \"Hello\"\nmsgstr \"Hello {name}\"\nmsgid \"Fact.1\"\nmsgstr \"Big\"");
        Write("de.po", "msgid \"Hello\"\nmsgstr \"Hallo {name}\"\nmsgid \"CultureInfo\"\nmsgstr \"tr-TR\"");
    }

    [Theory]
    [InlineData("German", true, "German")]
    [InlineData("Danish", true, "English")]
    [InlineData("German", false, "English")]
    public void The_language_follows_the_system_unless_that_one_is_ignored(
        string system,
        bool automatic,
        string expected
    )
    {
        Host.Device = new() { SystemLanguage = system };
        UseCatalogues("en.po, de.po", automatic);
        Assert.Equal(expected, Localizer.CurrentLanguage);
    }

    [Theory]
    [InlineData("German", "German", "Hallo {name}")]
    [InlineData("Danish", "English", "Hello {name}")]
    public void Loaded_now_the_texts_speak_the_language_chosen_for_the_system_language_given_rather_than_the_hosts(
        string system,
        string expected,
        string hello
    )
    {
        Host.Device = new() { SystemLanguage = "Russian" };
        UseCatalogues("en.po, de.po");

        Localizer.LoadNow(system);

        Assert.Equal(
            (true, expected, hello),
            (Localizer.IsInitialized, Localizer.CurrentLanguage, Localizer.Get("Hello"))
        );
    }

    [Theory]
    [InlineData(null, null, "English")]
    [InlineData("de", "AT", "German")]
    [InlineData("nb", "NO", "Norwegian")]
    [InlineData("zh", "CN", "ChineseSimplified")]
    [InlineData("zh", "TW", "ChineseTraditional")]
    [InlineData("zh", null, "Chinese")]
    [InlineData("tlh", null, "Unknown")]
    public void The_system_language_has_the_name_that_catalogues_are_chosen_by(
        string? language,
        string? country,
        string name
    ) => Assert.Equal(name, DeviceFacts.LanguageOf(language, country));

    [Fact]
    public void Files_that_fail_are_skipped_and_a_missing_text_shows_its_id()
    {
        Write("fr.po", "msgid \"");
        Write("klingon.po", "msgid \"a\"\nmsgstr \"b\"");
        UseCatalogues("es.po, fr.po, klingon.po, en.po, de.po");

        Assert.Equal(["English", "German"], Localizer.Languages);
        Assert.True(Localizer.IsInitialized);
        Assert.Equal(3, TakeLog().Count);
        Assert.Equal("Big", Localizer.Get("Fact.1 /* size */", "Danish"));
        Assert.Equal("Fact.1", Localizer.GetRandomLocaID("^fact"));
        Assert.Equal("Fact.1", Localizer.Get("Fact.1", "German"));
        Assert.Equal(["Missing LocaId: Fact.1"], TakeLog(LogLevel.Warning));
    }

    [Fact]
    public void Until_the_catalogues_are_in_an_id_stands_for_its_text_and_one_that_the_network_cannot_bring_is_skipped()
    {
        UseCatalogues("en.po, far://de.po, de.po");

        Assert.Equal(("Hello", false), (Localizer.Get("Hello"), Localizer.IsInitialized));
        LoopbackServer.Await(this, () => Localizer.Languages.Length > 0);

        Assert.Equal(["English", "German"], Localizer.Languages);
        var said = TakeLog(LogLevel.Info);
        Assert.Equal(4, said.Count);
        Assert.Equal("Hello {name}", Localizer.Get("Hello"));
        Assert.EndsWith("far://de.po", said[1]);
        Assert.DoesNotContain("Loading", said[2]);
    }

    [Fact]
    public void Catalogues_are_stored_by_the_names_of_the_language_table_and_the_later_file_wins()
    {
        Write("nb.po", "msgid \"Egg\"\nmsgstr \"Egg\"");
        Write("zh.po", "msgid \"Egg\"\nmsgstr \"Dan\"");
        Write("fr.po", "msgid \"Egg\"\nmsgstr \"\\q\"");
        Write("later/en.po", "msgid \"Fact.1\"\nmsgstr \"Huge\"\nmsgctxt \"menu\"\nmsgid \"Open\"\nmsgstr \"Open\"");
        var texts = Load<GettextLocalizationDatabase>(
            "is: GettextLocalizationDatabase\npoFiles: [en.po, fr.po, nb.po, zh.po, later/en.po]"
        );

        Assert.Equal(["English", "Norwegian Bokmal", "Chinese"], texts.GetAllLanguages());
        Assert.Contains("fr.po", Assert.Single(TakeLog()));
        Assert.Equal(
            ("Huge", null, "Dan"),
            (
                texts.GetString("Fact.1", "English"),
                texts.GetString("Hello", "English"),
                texts.GetString("Egg", "Chinese")
            )
        );
        Assert.Null(texts.GetString("Open", "English"));
        Assert.Equal("menu|Open", texts.FindFirstId(id => id.Contains('|')));
        Assert.Null(texts.GetString("Egg", "ChineseSimplified"));
    }

    [Fact]
    public void Labels_and_capitals_follow_a_change_of_language()
    {
        UseCatalogues("en.po, de.po");
        var label = Spawn(
                """
                MenuManager: {}
                children:
                  Label: { Text: {}, InputField: { textComponent: . }, LocalizeLabel: { key: Hello, parameters: { key: name, value: Ana } } }
                """
            )
            .GetComponentInChildren<InputField>()!;
        Step();
        Assert.Equal(("Hello Ana", "Egg"), (label.TextComponent!.Content, "egg".ToTitleCase()));

        Localizer.CurrentLanguage = "German";
        Assert.Equal(("Hallo Ana", "İda"), (label.Content, "ida".ToTitleCase()));
        Assert.Throws<CultureNotFoundException>(() => "ida".ToTitleCase("xx-Nowhere"));
    }

    [Fact]
    public void A_sheet_merges_its_rows_and_falls_back_to_the_default_language()
    {
        var sheet = Load<XLSXLocalizationDatabase>(
            """
            is: XLSXLocalizationDatabase
            settings: { defaultLanguage: English }
            localizationData:
              - { id: Egg, values: { language: English, value: egg } }
              - { id: Egg, values: { language: German, value: Ei } }
            """
        );
        Assert.Equal(
            ("Ei", "egg", true),
            (sheet.GetString("Egg", "German"), sheet.GetString("Egg", "French"), sheet.IsNullOrEmpty("Egg", "French"))
        );
    }

    private void UseCatalogues(string files, bool automatic = true) =>
        Write(
            "localizer.yaml",
            $$"""
            is: Localizer
            localizationAsset:
              GettextLocalizationDatabase:
                poFiles: [{{files}}]
                settings: { automatic: {{automatic}}, defaultLanguage: English, ignoredLanguages: [Danish] }
            """
        );
}
