/*
 * Tests the gettext code: loading catalogue files, evaluating plural rules, writing texts, looking
 * up language and country codes, and unescaping strings. Read loads bytes into a new Catalog,
 * whose entries, header values and statistics the file tests then inspect. Tests of cost measure
 * the bytes allocated for two sizes through Allocating and compare the ratio, so the speed of the
 * machine does not matter. Broken files must end in an expected exception, and a broken plural
 * rule in a null calculator.
 */
using System.Text;
using Kiroa.Gettext;

namespace Kiroa.Tests.Localization;

public sealed class CatalogTests : TestWorld
{
    /// <summary>
    /// Gathers many quirks in one catalogue: a header value split over lines, flags and references
    /// without a space, blank lines inside an entry's comments, and a deleted entry. A test must
    /// replace =@ with a character set before reading. The tab before the second piece of the
    /// Turtle translation matters, because a piece indented with spaces would end the string, so an
    /// editor must not convert it.
    /// </summary>
    private const string Polish = """
        # Polish texts
        #, fuzzy
        msgid ""
        msgstr ""
        "Last-Translator: Ola Nowak <ola@example.org>\n"
        "Content-Type: text/plain; charset=@\n"
        "Plural-Forms: nplurals=3; plural=(n==1 ? 0 : n%10>=2 && n%10<=4 && (n%100<10 "
        "|| n%100>=20) ? 1 : 2);\n"

        #. A stray backslash: C:\dino
        #: camp.yaml:12 run.yaml:7
        #, fuzzy, c-format

        # Small or big
        #| msgid "Old"
        msgid "Turtle"
        msgstr ""
        "Żółw \"mały\"\n"
        	"i duży"

        #,fuzzy
        #:tight.yaml:1
        msgctxt " menu "
        msgid "Open"
        msgstr	"Otwórz"

        msgid "Egg"
        msgid_plural "Eggs"
        msgstr[0] "jajko"
        msgstr[1] "jaj"
        "ka\\n"
        msgstr[2] "jajek"

        #~| msgid "Older"
        #~ msgid "Gone \q"
        #~ msgstr "Nie ma"
        #~
        """;

    [Theory]
    [InlineData("UTF-8", "\n", false)]
    [InlineData("utf-8", "\r\n", true)]
    [InlineData("ISO-8859-2", "\r", false)]
    public void A_catalogue_loads_as_translators_tools_write_it(string charset, string newLine, bool hasByteOrderMark)
    {
        // The byte order mark goes in as a character, since GetBytes adds none of its own.
        // Replacing =@ rather than a bare @ leaves the translator's mail address as it is.
        var text = (hasByteOrderMark ? "\ufeff" : "") + Polish.Replace("=@", $"={charset}").ReplaceLineEndings(newLine);

        var catalog = Read(Catalog.GetEncoding(charset)!.GetBytes(text));

        // A context is trimmed and put before the id with a bar, so " menu " and Open make
        // menu|Open. The header entry and the deleted entry are not listed.
        Assert.Equal(["Turtle", "menu|Open", "Egg"], catalog.Select(entry => entry.Key));
        var turtle = catalog[0]!;
        Assert.Equal(("Żółw \"mały\"\ni duży", "#, fuzzy, c-format"), (turtle.GetTranslation(0), turtle.Flags));
        // Lines that start with #| stay in the comment as they are, whereas the #. lines,
        // references and flags are split off into members of their own.
        Assert.Equal("# Small or big\n#| msgid \"Old\"", turtle.Comment);
        Assert.Equal(["camp.yaml:12", "run.yaml:7"], turtle.References);
        Assert.Equal([@"A stray backslash: C:\dino"], turtle.AutoComments);
        // Open exists only under the context menu, so a lookup without a context must not find it.
        Assert.Null(catalog.FindItem("Open", null));
        // The text comes from two pieces, and the escaped backslash stays a backslash followed by
        // n; it must not become a line end.
        Assert.Equal(@"jajka\n", catalog[2]!.GetTranslation(1));
        // Each label shows the smallest positive number that takes the form: 1, then 2, then 5.
        // Zero takes the third form as well, but 5 is preferred.
        Assert.Equal(
            ["Form 1 (e.g. \"1\")", "Form 2 (e.g. \"2\")", "Form 3 (e.g. \"5\")"],
            catalog.PluralFormsDescriptions
        );
        // Four lines begin with #~ but only two count as deleted lines. The \q among them raises
        // no error, although the same escape in a live entry makes the whole file fail.
        Assert.Equal(2, Assert.Single(catalog.DeletedItems).DeletedLines.Length);
        Assert.Equal(
            ("Polish texts", "ola@example.org", newLine),
            (catalog.CommentForGui, catalog.TranslatorEmail, catalog.OriginalNewLine)
        );
        catalog.GetStatistics(out var all, out var fuzzy, out var unused, out _, out var untranslated);
        Assert.Equal((3, 1, 2, 0), (all, fuzzy, unused, untranslated));
    }

    /// <summary>
    /// With no header to name a character set, the mark alone tells the reader that the bytes are
    /// UTF-8.
    /// </summary>
    [Fact]
    public void A_byte_order_mark_tells_the_character_set_of_a_file_without_a_header() =>
        Assert.Equal("Żółw", Read([.. "\ufeffmsgid \"Turtle\"\nmsgstr \"Żółw\""u8])[0]!.GetTranslation(0));

    /// <summary>
    /// Besides strings, indexes and files that break off, two rows mix the kinds of entry:
    /// msgstr[0] without a msgid_plural is refused, and so is a plain msgstr after one. The last
    /// two rows have sound quoting but an unknown escape and a header line without a colon, and get
    /// messages of their own.
    /// </summary>
    [Theory]
    [InlineData("", "probably corrupted")]
    [InlineData("msgid \"", "probably corrupted")]
    [InlineData("msgid \"a\"\nmsgstr[0] \"b\"", "probably corrupted")]
    [InlineData("msgid \"a\"\nmsgid_plural \"b\"\nmsgstr \"c\"", "probably corrupted")]
    [InlineData("msgid \"a\"\nmsgid_plural \"b\"\nmsgstr[", "probably corrupted")]
    [InlineData("msgid \"a\"\nmsgid_plural \"b\"\nmsgstr[] \"c\"", "probably corrupted")]
    [InlineData("msgid \"a\"\nmsgid_plural \"b\"\nmsgstr[0 \"c\"", "probably corrupted")]
    [InlineData("msgid \"a\"\nmsgid_plural \"b\"\nmsgstr[0] \"", "probably corrupted")]
    [InlineData("msgctxt \"\nmsgid \"a\"\nmsgstr \"b\"", "probably corrupted")]
    [InlineData("msgid \"a\"\nmsgid_plural \"\nmsgstr[0] \"b\"", "probably corrupted")]
    [InlineData("msgid \"a\"\nmsgstr \"", "probably corrupted")]
    [InlineData("msgid \"a\"\nmsgstr \"\\q\"", "Invalid escape sequence 'q'")]
    [InlineData("msgid \"\"\nmsgstr \"no colon\"", "Malformed header: 'no colon'")]
    public void A_broken_file_is_refused(string text, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<FormatException>(() => Read(Encoding.UTF8.GetBytes(text))).Message);

    /// <summary>
    /// A string goes on only over lines that hold a complete quoted piece, at the start or after a
    /// tab. A lone quote, a lone tab or a piece behind spaces ends it, and what was read until then
    /// is kept. In the last row the backslash is itself escaped, so the quote after it closes the
    /// string.
    /// </summary>
    [Theory]
    [InlineData("msgid \"Egg\"\n\"\nmsgstr \"Ei\"", "Ei")]
    [InlineData("msgid \"Egg\"\n\t\nmsgstr \"Ei\"", "Ei")]
    [InlineData("msgid \"Egg\"\nmsgstr \"E\"\n\t\"i\"\n\"", "Ei")]
    [InlineData("msgid \"Egg\"\nmsgstr \"E\"\n  \"i\"", "E")]
    [InlineData("msgid \"Egg\"\nmsgstr \"E\\\\\"", "E\\")]
    public void A_line_that_cannot_go_on_a_string_ends_it(string text, string translation) =>
        Assert.Equal(translation, Read(Encoding.UTF8.GetBytes(text)).FindItem("Egg", null)!.GetTranslation(0));

    /// <summary>
    /// Without a rule a catalogue has two forms, which are labelled Singular and Plural rather than
    /// by number.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData("nplurals=1; plural=0;", 1)]
    [InlineData("nplurals=2; plural=(n != 1);", 2)]
    [InlineData(
        "nplurals=3; plural=n%10==1 && n%100!=11 ? 0 : n%10>=2 && n%10<=4 && (n%100<10 || n%100>=20) ? 1 : 2;",
        3
    )]
    [InlineData("nplurals=4; plural=(n%100==1 ? 0 : n%100==2 ? 1 : n%100==3 || n%100==4 ? 2 : 3);", 4)]
    [InlineData("nplurals=5; plural=n==1 ? 0 : n==2 ? 1 : n<7 ? 2 : n<11 ? 3 : 4;", 5)]
    [InlineData(
        "nplurals=6; plural=n==0 ? 0 : n==1 ? 1 : n==2 ? 2 : n%100>=3 && n%100<=10 ? 3 : n%100>=11 ? 4 : 5;",
        6
    )]
    public void A_catalogue_holds_each_plural_form_that_its_language_has(string? rule, int forms)
    {
        var file = new StringBuilder("msgid \"\"\nmsgstr \"\"\n\"Content-Type: text/plain; charset=UTF-8\\n\"\n");
        // Cuts the rule after 12 characters, which is the length of "nplurals=3; " with its space,
        // so the reader has to join a header value from two quoted lines.
        if (rule is not null)
            file.Append($"\"Plural-Forms: {rule[..12]}\"\n\"{rule[12..]}\\n\"\n");
        // Egg has every form filled, as -1 matches no form. Nest lacks only its last one, which is
        // enough to make it count as untranslated.
        foreach (var (id, blank) in new[] { ("Egg", -1), ("Nest", forms - 1) })
        {
            file.Append($"\nmsgid \"{id}\"\nmsgid_plural \"{id}s\"\n");
            // A filled form starts with an empty string and goes on in two pieces, so form 2 of
            // Egg reads Egg2. A blank form has the empty string alone.
            for (var form = 0; form < forms; form++)
                file.Append($"msgstr[{form}] \"\"\n").Append(form == blank ? "" : $"\"{id}\"\n\"{form}\"\n");
        }

        var catalog = Read(Encoding.UTF8.GetBytes(file.ToString()));

        var (egg, nest) = (catalog.FindItem("Egg", null)!, catalog.FindItem("Nest", null)!);
        Assert.Equal(
            Enumerable.Range(0, forms).Select(form => $"Egg{form}"),
            Enumerable.Range(0, egg.NumberOfTranslations).Select(egg.GetTranslation)
        );
        Assert.Equal((forms, true, false), (catalog.PluralFormsCount, egg.IsTranslated, nest.IsTranslated));
        Assert.Equal(
            rule is null ? ["Singular", "Plural"] : Enumerable.Range(1, forms).Select(form => $"Form {form}"),
            catalog.PluralFormsDescriptions.Select(label => label.Split(" (")[0])
        );
    }

    /// <summary>
    /// The count wraps round at 32 bits instead of failing: 4294967295 becomes -1 and 2147483648
    /// becomes int.MinValue. Zero and negative counts both mean that there are no plural forms.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("4294967295", -1)]
    [InlineData("2147483648", int.MinValue)]
    public void A_rule_of_no_plural_forms_asks_for_no_plural_translation(string nplurals, int forms)
    {
        var catalog = Read(
            Encoding.UTF8.GetBytes(
                $"""
                msgid ""
                msgstr "Plural-Forms: nplurals={nplurals}; plural=0;\n"

                msgid "Egg"
                msgid_plural "Eggs"
                msgstr[0] ""

                msgid "Nest"
                msgstr ""

                msgid "Tree"
                msgstr "Baum"
                """
            )
        );

        catalog.GetStatistics(out var all, out _, out _, out _, out var untranslated);
        // Egg counts as translated although its only text is empty, because the rule asks for no
        // form. Nest has no plural and still needs its text, so it is the one untranslated entry.
        Assert.Equal((forms, true, 3, 1), (catalog.PluralFormsCount, catalog[0]!.IsTranslated, all, untranslated));
        Assert.Empty(catalog.PluralFormsDescriptions);
    }

    /// <summary>
    /// With two forms the labels carry 2 and 1: the number 1 gives form 1, while 2 gives 2, which
    /// is out of range and falls back to form 0. With six or more, form 0 is taken by 0 alone, so 0
    /// is its example. In the last row 99999999999 wraps round to 1,215,752,191, which is what
    /// remains after taking away 2^32 23 times.
    /// </summary>
    [Theory]
    [InlineData("0", 0, null)]
    [InlineData("2", 2, "2 1")]
    [InlineData("6", 6, "0 1 2 3 11 100")]
    [InlineData("1000", 1000, "0 1 2 3 11 100")]
    [InlineData("1001", 1001, "0 1 2 3 11 100")]
    [InlineData("3000", 3000, "0 1 2 3 11 100")]
    [InlineData("1000000", 1_000_000, "0 1 2 3 11 100")]
    [InlineData("4194305", 4_194_305, null)]
    [InlineData("2147483647", int.MaxValue, null)]
    [InlineData("4294967295", -1, null)]
    [InlineData("99999999999", 1_215_752_191, null)]
    public void A_rule_of_any_count_answers_and_labels_every_form_that_can_be_listed_with_the_numbers_that_take_it(
        string nplurals,
        int forms,
        string? examples
    )
    {
        var catalog = Read(
            Encoding.UTF8.GetBytes(
                $"""
                msgid ""
                msgstr "Plural-Forms: nplurals={nplurals}; plural=n==0 ? 0 : n==1 ? 1 : n==2 ? 2 : n%100>=3 && n%100<=10 ? 3 : n%100>=11 ? 4 : 5;\n"

                msgid "Egg"
                msgid_plural "Eggs"
                msgstr[0] "a"
                msgstr[1] "b"
                msgstr[2] "c"
                msgstr[3] "d"
                msgstr[4] "e"
                msgstr[5] "f"

                msgid "Nest"
                msgid_plural "Nests"
                msgstr[0] "a"
                msgstr[1] "b"

                msgid "Tree"
                msgstr "Baum"
                """
            )
        );

        // The labels of the first six forms take the numbers that the rule gives them; every further form is labelled
        // without one. A count too large to list has no labels.
        var numbers = examples?.Split(' ') ?? [];
        Assert.Equal(
            examples is null
                ? []
                : Enumerable
                    .Range(0, forms)
                    .Select(form =>
                        form < numbers.Length ? $"Form {form + 1} (e.g. \"{numbers[form]}\")" : $"Form {form + 1}"
                    ),
            catalog.PluralFormsDescriptions
        );
        catalog.GetStatistics(out var all, out _, out _, out _, out var untranslated);
        // Egg has six texts and Nest two, and each is translated as long as the rule asks for no
        // more than that. Tree has no plural, so the rule does not touch it.
        var (egg, nest) = (forms <= 6, forms <= 2);
        Assert.Equal(
            (forms, egg, nest, 3, (egg ? 0 : 1) + (nest ? 0 : 1)),
            (catalog.PluralFormsCount, catalog[0]!.IsTranslated, catalog[1]!.IsTranslated, all, untranslated)
        );
    }

    [Fact]
    public void Statistics_parse_the_plural_rule_once_however_many_plural_entries_ask_for_it()
    {
        // The first round also sets up what every round shares.
        Allocated(1000);

        // Four times the entries and the rule, four times the work; a parse of the rule for each entry would be sixteen.
        Assert.InRange((double)Allocated(4000) / Allocated(1000), 0, 6);

        // Each new text of the header counts at once, however it comes.
        var catalog = Eggs(10);
        // Each entry has two texts, so the ten are untranslated under three or four forms and
        // translated under two. Deleting the header brings back the default of two. The last step
        // also gives 0, so parsing a header text must drop a Plural-Forms line that the new text
        // lacks. The changes run in order on one catalogue, each building on the one before.
        Assert.Equal(
            [10, 0, 10, 0, 10, 0],
            new Action[]
            {
                () => { },
                () => catalog.SetHeader("Plural-Forms", "nplurals=2; plural=n != 1;"),
                () => catalog.SetHeader("Plural-Forms", "nplurals=4; plural=n;"),
                () => catalog.DeleteHeader("Plural-Forms"),
                () => catalog.ParseHeaderString("Plural-Forms: nplurals=3; plural=n;\n"),
                () => catalog.ParseHeaderString("Language: pl\n"),
            }.Select(change =>
            {
                change();
                return Untranslated(catalog);
            })
        );

        long Allocated(int size)
        {
            // Built before the measurement starts, so that only the counting is weighed and not
            // the making of the entries.
            var eggs = Eggs(size);
            Assert.Equal(size, Allocating(() => Untranslated(eggs), out var allocated));
            return allocated;
        }

        static int Untranslated(Catalog catalog)
        {
            catalog.GetStatistics(out _, out _, out _, out _, out var untranslated);
            return untranslated;
        }

        // Entries of two forms each, under a rule of three, which is as long as the catalogue and nested only as deep as
        // its logarithm.
        static Catalog Eggs(int count)
        {
            var eggs = new Catalog();
            eggs.SetHeader("Plural-Forms", $"nplurals=3; plural={Any(0, count)} ? 1 : 2;");
            for (var egg = 0; egg < count; egg++)
                eggs.AddItem($"Egg {egg}", $"Eggs {egg}").SetTranslations(["Ei", "Eier"]);
            return eggs;
        }

        // Halves the range at each level: Any(0, 4) gives ((n==0 || n==1) || (n==2 || n==3)). A
        // flat chain of thousands of terms would go past the hundred levels that a rule may have.
        // The count must be at least 1, since 0 would be halved for ever.
        static string Any(int first, int count) =>
            count == 1 ? $"n=={first}" : $"({Any(first, count / 2)} || {Any(first + count / 2, count - count / 2)})";
    }

    [Fact]
    public void No_truncated_or_mutated_file_hangs_or_crashes_the_reader()
    {
        var whole = Encoding.UTF8.GetBytes(Polish.Replace("=@", "=UTF-8"));
        var troublemakers = "\"\\\n\t#[]~,: (%"u8.ToArray();
        for (var round = 0; round < 4000; round++)
        {
            // Early rounds cut the text one byte later each time; once it is whole, later rounds
            // overwrite three random bytes with characters that have a meaning in the format. The
            // range copies the array, so the damage of one round does not carry over into the
            // next.
            var bytes = whole[..int.Min(round, whole.Length)];
            for (var i = 0; round > whole.Length && i < 3; i++)
                bytes[Rng.Range(0, bytes.Length)] = troublemakers[Rng.Range(0, troublemakers.Length)];
            // Asks for the labels too, since that puts the plural rule to use, which may have been
            // damaged without the file itself becoming unreadable.
            var error = Record.Exception(() => Read(bytes).PluralFormsDescriptions);
            // The exception for an empty msgid is recognised by its message, so rewording that
            // message fails this test. An exception of another kind is printed in full.
            Assert.True(
                error is null or FormatException or NotSupportedException or { Message: "Msgid cannot be empty" },
                $"{error}"
            );
        }
    }

    /// <summary>
    /// The digits are the forms for 0, 1, 2, 5, 11, 21 and 100 in turn. In the three-form row
    /// 2012202, for example, 1 and 21 take form 0, 2 takes form 1, and 11 takes form 2 because
    /// n%100!=11 shuts it out of form 0.
    /// </summary>
    [Theory]
    [InlineData("nplurals=1; plural=0", "0000000")]
    [InlineData("nplurals=2; plural=(n != 1);\\n", "1011111")]
    [InlineData(
        "nplurals=3; plural=n%10==1 && n%100!=11 ? 0 : n%10>=2 && n%10<=4 && (n%100<10 || n%100>=20) ? 1 : 2;",
        "2012202"
    )]
    [InlineData("nplurals=4; plural=(n%100==1 ? 0 : n%100==2 ? 1 : n%100==3 || n%100==4 || n==5 ? 2 : 3);", "3012333")]
    [InlineData("nplurals=5; plural=n==1 ? 0 : n==2 ? 1 : n<7 ? 2 : n<11 ? 3 : 4;", "2012444")]
    [InlineData(
        "nplurals=6; plural=n==0 ? 0 : n==1 ? 1 : n==2 ? 2 : n%100>=3 && n%100<=10 ? 3 : n%100>=11 ? 4 : 5;",
        "0123445"
    )]
    [InlineData("nplurals=2; plural=n%0 ? 1 : n;", "0100000")]
    [InlineData("nplurals=2; plural=n==1==1;", null)]
    [InlineData("nplurals=2; plural=n % 10 % 3;", null)]
    [InlineData("nplurals=2;\tplural=n;", null)]
    [InlineData("nplurals=2; plural=n ? 1;", null)]
    public void A_plural_rule_picks_the_form(string rule, string? forms)
    {
        // Make answers null for a rule that it refuses: a chained == or %, a tab between the
        // parts, or a ? without its colon. A remainder by zero does not throw but counts as 0, so
        // "n%0 ? 1 : n" gives n, and a result beyond the last form falls back to 0; hence 0100000.
        var calculator = PluralFormsCalculator.Make(rule);
        Assert.Equal(
            forms,
            calculator is null
                ? null
                : string.Concat(new long[] { 0, 1, 2, 5, 11, 21, 100 }.Select(calculator.Evaluate))
        );
    }

    /// <summary>
    /// Rows at 100 and 101 stand on either side of the limit, and those at 50,000 would exhaust the
    /// stack of a parser that went down without counting. The row with n%( leads through many kinds
    /// of operator at each level, which makes every level as costly as it can be in calls.
    /// </summary>
    [Theory]
    [InlineData("n ? ", "1", " : 2", 100, "211")]
    [InlineData("n ? ", "1", " : 2", 101, null)]
    [InlineData("n ? ", "1", " : 2", 50_000, null)]
    [InlineData("(", "n", ")", 100, "012")]
    [InlineData("(", "n", ")", 101, null)]
    [InlineData("(", "n", ")", 50_000, null)]
    [InlineData("n==2 || ", "n==1", "", 100, "011")]
    [InlineData("n==2 && ", "n==1", "", 101, null)]
    [InlineData("n%(", "n", ")>=0==1&&1||0?1:2", 100, "111")]
    [InlineData("n==2 || ", "n==1", "", 50_000, null)]
    public void A_plural_rule_nested_past_a_hundred_levels_is_refused(
        string opening,
        string middle,
        string closing,
        int depth,
        string? forms
    )
    {
        // With depth 2, the parts "(", "n" and ")" would give plural=((n)).
        var rule = $"nplurals=3; plural={Repeat(opening)}{middle}{Repeat(closing)};";

        var calculator = PluralFormsCalculator.Make(rule);

        Assert.Equal(forms is not null, calculator is not null);
        if (calculator is null)
            return;
        string? picked = null;
        // On a small stack, so that what is accepted is seen to be safe wherever it is asked.
        var asking = new Thread(
            () => picked = string.Concat(new long[] { 0, 1, 2 }.Select(calculator.Evaluate)),
            128 << 10
        );
        asking.Start();
        // Join must come before picked is read: it waits for the answer and makes what the other
        // thread wrote visible here.
        asking.Join();
        Assert.Equal(forms, picked);

        string Repeat(string part) => new StringBuilder().Insert(0, part, depth).ToString();
    }

    [Fact]
    public void References_keep_their_order_and_none_is_listed_twice()
    {
        var entry = new CatalogEntry(null, "Egg", "");
        var deleted = new CatalogDeletedEntry([]);
        foreach (var reference in (string[])["b:1", "a:2", "b:1", "c:3", "a:2"])
        {
            entry.AddReference(reference);
            deleted.AddReference(reference);
        }
        Assert.Equal(
            [
                ["b:1", "a:2", "c:3"],
                ["b:1", "a:2", "c:3"],
            ],
            [entry.References, deleted.References]
        );

        // Taking a reference out and adding it again moves it to the end, so the entry now holds
        // a:2, c:3, b:1.
        entry.RemoveReference("b:1");
        entry.AddReference("b:1");
        // Removes by the start of the reference, so "c:" takes out c:3 and leaves a:2, b:1.
        Assert.True(entry.RemoveReferenceTo("c:"));
        // The copy must know the references that it took over, or a:2 and b:1 would be listed
        // twice; only c:3 is new to it. The entry must not gain c:3 in turn, which the comparison
        // below also checks.
        var copy = new CatalogEntry(null, entry);
        foreach (var again in (string[])["c:3", "a:2", "b:1"])
            copy.AddReference(again);
        // Clearing must also forget which references were seen, or c:3 would be turned away as a
        // duplicate.
        deleted.ClearReferences();
        deleted.AddReference("c:3");
        Assert.Equal(
            [
                ["a:2", "b:1"],
                ["a:2", "b:1", "c:3"],
                ["c:3"],
            ],
            [entry.References, copy.References, deleted.References]
        );

        // Far past what a file would hold, and read as fast as a file of few references.
        var places = Enumerable.Range(0, 150_000).Select(line => $"camp.yaml:{line}").ToList();
        var file = new StringBuilder();
        // Writes all the places twice, ten to a line, so the second half consists of duplicates.
        // Searching a plain list for each of the 300,000 would take billions of comparisons.
        foreach (var line in places.Concat(places).Chunk(10))
            file.Append("#: ").AppendJoin(' ', line).Append('\n');
        file.Append("msgid \"Egg\"\nmsgstr \"Ei\"\n");
        Assert.Equal(places, Read(Encoding.UTF8.GetBytes(file.ToString()))[0]!.References);
    }

    /// <summary>
    /// The text before, the repeated line and the text after together make a file with a single
    /// entry. Each row lets another part of it grow, such as a comment, the flags, the references,
    /// the deleted lines, the id or a translation.
    /// </summary>
    [Theory]
    [InlineData("", "# A note for the translator, number {0}", "msgid \"Egg\"\nmsgstr \"Ei\"")]
    [InlineData("", "#| msgid \"An older egg, number {0}\"", "msgid \"Egg\"\nmsgstr \"Ei\"")]
    [InlineData("", "#", "msgid \"Egg\"\nmsgstr \"Ei\"")]
    [InlineData("", "#. A note from the source, number {0}", "msgid \"Egg\"\nmsgstr \"Ei\"")]
    [InlineData("", "#, fuzzy, c-format, number-{0}", "msgid \"Egg\"\nmsgstr \"Ei\"")]
    [InlineData("", "#: camp.yaml:{0}", "msgid \"Egg\"\nmsgstr \"Ei\"")]
    [InlineData("", "#~ msgid \"A lost egg, number {0}\"", "msgid \"Egg\"\nmsgstr \"Ei\"")]
    [InlineData("", "#~", "msgid \"Egg\"\nmsgstr \"Ei\"")]
    [InlineData("msgid \"Egg\"", "\"and a piece of the id, number {0}\\n\"", "msgstr \"Ei\"")]
    [InlineData("msgid \"Egg\"\nmsgstr \"Ei\"", "\t\"and a piece of the translation, number {0}\\t\"", "")]
    [InlineData("msgid \"Egg\"\nmsgid_plural \"Eggs\"\nmsgstr[0] \"Ei\"", "\"and a piece, number {0}\"", "")]
    [InlineData("msgid \"Egg\"\nmsgid_plural \"Eggs\"", "msgstr[0] \"Ei, number {0}\"", "")]
    public void A_catalogue_is_read_in_work_that_grows_with_its_size_whatever_its_lines(
        string before,
        string line,
        string after
    )
    {
        // The first read also sets up what every read shares.
        Allocated(1000);

        // Four times the lines, four times the work; a copy of all that came before each line would be sixteen.
        Assert.InRange((double)Allocated(4000) / Allocated(1000), 0, 6);

        long Allocated(int lines)
        {
            var file = new StringBuilder(before).Append('\n');
            // AppendFormat puts the number in place of {0}, which keeps most of the repeated lines
            // distinct. It gives braces a meaning, so a row may use them for nothing else.
            for (var number = 0; number < lines; number++)
                file.AppendFormat(line, number).Append('\n');
            var bytes = Encoding.UTF8.GetBytes(file.Append(after).Append('\n').ToString());
            // Only the reading is measured; the bytes are complete before it starts.
            var catalog = Allocating(() => Read(bytes), out var allocated);
            // Compares just the start, because one row makes the id itself thousands of pieces
            // long.
            Assert.StartsWith("Egg", Assert.Single(catalog).String);
            return allocated;
        }
    }

    [Fact]
    public void What_is_written_is_read_back_and_merged()
    {
        // 330 minutes are five and a half hours, which must appear in the header as +0530, without
        // a colon.
        Host.Clock.Start = new(2017, 5, 3, 14, 7, 9, TimeSpan.FromMinutes(330));
        // Long enough to need several lines in the file. It includes quotes, tabs and a real line
        // end, and in C:\new a backslash before an n, which must not come back as a line end.
        var story = string.Concat(Enumerable.Repeat("A \"long\"\ttale of a C:\\new egg. ", 8)) + "\nThe end";
        var file = new StringBuilder("msgid \"\"\nmsgstr \"\"\n").Append(new Catalog().GetHeaderString("\n"));
        Catalog.FormatMessageForFile(file, "msgid", "Story", "\n");
        Catalog.FormatMessageForFile(file, "msgstr", story, "\n");
        var merged = new Catalog();
        // The same id without a translation: Append has to fill this entry in, not add a second
        // one beside it.
        merged.AddItem("Story", null);

        var read = Read(Encoding.UTF8.GetBytes(file.ToString()));
        merged.Append(read);

        Assert.Equal(story, Assert.Single(merged).GetTranslation(0));
        Assert.Equal(("2017-05-03 14:07:09+0530", 2), (read.CreationDate, read.PluralFormsCount));
        // Shows that the writer breaks long texts into pieces, as the story alone has well over
        // 200 characters.
        Assert.All(file.ToString().Split('\n'), line => Assert.InRange(line.Length, 0, 90));
    }

    [Fact]
    public void Codes_are_known_exactly_as_the_tables_spell_them()
    {
        Assert.Equal(
            (true, true, false, false, true, false),
            (
                IsoCodes.IsKnownLanguageCode("de"),
                IsoCodes.IsKnownLanguageCode("fur"),
                IsoCodes.IsKnownLanguageCode("DE"),
                IsoCodes.IsKnownLanguageCode("pt_BR"),
                IsoCodes.IsKnownCountryCode("BR"),
                IsoCodes.IsKnownCountryCode("br")
            )
        );
        Assert.Equal(
            ["German", "Chinese", "Norwegian Bokmal", "GERMANY"],
            [
                .. new[] { "de", "zh", "nb" }.Select(code => IsoCodes.LookupLanguageCode(code)!.Name),
                IsoCodes.LookupCountryCode("DE")!.Name,
            ]
        );
        // The list follows the codes and not the names: Chinese (zh) comes after Zhuang (za) and
        // before Zulu (zu).
        var languages = IsoCodes.KnownLanguages.Select(code => code.Name).ToList();
        Assert.Equal(
            ["Afar", "Abkhazian", "Avestan", "Zhuang", "Chinese", "Zulu"],
            [.. languages.Take(3), .. languages.TakeLast(3)]
        );
        Assert.Equal((239, "ZW"), (IsoCodes.KnownCountries.Count(), IsoCodes.KnownCountries.Last().Iso));
        // Case counts in file names too, so DE.po and pt_br.po yield no locale. Being a known
        // language is not enough either: fur passes IsKnownLanguageCode above, yet fur.po yields
        // none.
        Assert.Equal(
            ["de", "pt_BR", "", "", "", ""],
            new[] { "locale/de.po", "pt_BR.po", "DE.po", "fur.po", "pt_br.po", "de_XX.po" }.Select(
                GettextLocalizationDatabase.GetLocalCodeFromPath
            )
        );
    }

    [Theory]
    [InlineData(StringEscaping.EscapeMode.QuotedString, @"a\v\'\\n", "a\v'\\n")]
    [InlineData(StringEscaping.EscapeMode.QuotedString, @"\u0041", null)]
    [InlineData(StringEscaping.EscapeMode.VerbatimString, "\"\"\\n", "\"\\n")]
    [InlineData(StringEscaping.EscapeMode.VerbatimString, "a\"", null)]
    [InlineData(StringEscaping.EscapeMode.Xml, "&amp;lt;&quot;", "&lt;\"")]
    [InlineData(StringEscaping.EscapeMode.Xml, "&#65;", null)]
    public void Texts_from_other_sources_are_unescaped_or_refused(
        StringEscaping.EscapeMode mode,
        string text,
        string? plain
    )
    {
        if (plain is null)
            Assert.Throws<FormatException>(() => StringEscaping.UnEscape(mode, text));
        else
            Assert.Equal(plain, StringEscaping.UnEscape(mode, text));
    }

    /// <summary>What a piece of work gives, and the bytes it allocates on this thread, where it runs.</summary>
    private static T Allocating<T>(Func<T> work, out long allocated)
    {
        // The out parameter holds the starting count first and the difference afterwards. The work
        // must be finished when it returns, since a lazy sequence or another thread would not be
        // counted.
        allocated = GC.GetAllocatedBytesForCurrentThread();
        var result = work();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return result;
    }

    /// <summary>
    /// Starts from a new Catalog each time, so nothing carries over between reads, and lets
    /// exceptions from Load through to the test that expects them.
    /// </summary>
    private static Catalog Read(byte[] bytes)
    {
        var catalog = new Catalog();
        catalog.Load(bytes, "pl");
        return catalog;
    }
}
