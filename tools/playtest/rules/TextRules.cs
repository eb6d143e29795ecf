/*
 * Checks the localizer's gettext catalogues, from the set of languages down to single texts. Check
 * first compares the catalogues with the device's languages, then goes through the listed files
 * and matches each to a loaded catalogue by its locale code. FaultsOf compares that catalogue with
 * the English one and yields complaints, which Check reports against the file's path.
 */
using System.Text.RegularExpressions;
using Kiroa.Gettext;
using Kiroa.Localization;

namespace Wendrel.Playtest;

/// <summary>What keeps a player of any language from seeing an id or a placeholder.</summary>
public static class TextRules
{
    private const string English = "English";

    public static void Check(ContentLibrary library)
    {
        if (
            library.All<Localizer>().FirstOrDefault() is not { } localizer
            || Localizer.Asset is not GettextLocalizationDatabase texts
        )
            return;
        library.Expect(
            texts.Options.DefaultLanguage == English && texts.Catalogs.ContainsKey(English),
            localizer,
            "the default language must be English, and have a catalogue"
        );
        foreach (var language in DeviceFacts.Languages)
            library.Expect(
                texts.Catalogs.ContainsKey(language) != texts.Options.IgnoredLanguages.Contains(language),
                localizer,
                $"{language} needs either a catalogue or a place in ignoredLanguages, and not both"
            );

        foreach (var path in texts.Authored<string[]>("poFiles"))
        {
            var code = Path.GetFileNameWithoutExtension(path);
            library.Expect(code.Length == 2, localizer, $"{path} must be named by a two-letter code");
            // If there is no English catalogue, which is reported above, the catalogue is compared
            // with itself, so its placeholders cannot differ.
            if (texts.Catalogs.Values.FirstOrDefault(each => each.LocaleCode == code) is { } catalogue)
                foreach (
                    var complaint in FaultsOf(catalogue, path, texts.Catalogs.GetValueOrDefault(English) ?? catalogue)
                )
                    library.Report(new($"content/{path}"), complaint);
        }
    }

    private static IEnumerable<string> FaultsOf(Catalog catalogue, string path, Catalog english)
    {
        // The header and the bytes are tested apart, since a header can name UTF-8 over bytes that
        // are not.
        if (
            !string.Equals(catalogue.Charset, "UTF-8", StringComparison.OrdinalIgnoreCase)
            || !System.Text.Unicode.Utf8.IsValid(File.ReadAllBytes(Application.FindStreamingAsset(path)))
        )
            yield return "a catalogue must be UTF-8, and say so in its header";

        // The three added ids are demanded of the English catalogue too, even where it has no
        // entry for them.
        foreach (var id in english.Select(entry => entry.Key).Union(["CultureInfo", "YOU", "DataPrivacy"]))
            if (TextOf(catalogue, id) is "")
                yield return $"the text \"{id}\" is missing";
            else if (!PlaceholdersIn(TextOf(catalogue, id)).SetEquals(PlaceholdersIn(TextOf(english, id))))
                yield return $"the text \"{id}\" has other placeholders than the English one";
    }

    /// <summary>
    /// An absent entry and an absent translation give the same result, which FaultsOf takes as
    /// missing.
    /// </summary>
    private static string TextOf(Catalog catalogue, string id) => catalogue.FindItem(id, null)?.GetTranslation(0) ?? "";

    /// <summary>
    /// A set, so order and repeats do not count: "{0} of {1}" matches "{1}: {0}, {0}". The whole of
    /// each brace pair is kept, so {0:N0} and {0} differ.
    /// </summary>
    private static HashSet<string> PlaceholdersIn(string text) =>
        [.. Regex.Matches(text, @"\{[^{}]*\}").Select(match => match.Value)];
}
