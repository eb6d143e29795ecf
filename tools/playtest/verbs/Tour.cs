/*
 * Runs the session through Itinerary.Walk, which gets the folder for the pictures, and reports the
 * count that comes back. Setup and Run read the same --out option, so the session is undrawn
 * exactly when Walk gets a null folder and the result speaks of proofreading.
 */
using Kiroa.Gettext;

namespace Wendrel.Playtest;

/// <summary>Plays through every screen and dialog that the game opens, and takes a picture of each.</summary>
internal sealed class Tour : Verb
{
    private readonly Option<string?> output;
    private readonly Option<(int, int)> size;
    private readonly Option<string> language;

    public Tour()
        : base("tour", "Plays from the splash through every screen and dialog; writes a PNG of each, and sheet.png.")
    {
        output = AddOption(
            new Option<string?>("--out")
            {
                Description = "The folder to write to. Without one nothing is drawn, and the texts are only proofread.",
                HelpName = "DIR",
            }
        );
        size = AddOption(new SizeOption());
        language = AddOption("--language", "The two-letter code of the player's language.", "en");
    }

    /// <summary>
    /// The session gets the name found for the language code, not the code itself. A code that the
    /// lookup doesn't know ends the verb with a failure here, before Run, rather than touring in
    /// some other language.
    /// </summary>
    protected override SessionOptions Setup(ParseResult given) =>
        new()
        {
            Size = given.GetValue(size),
            IsUndrawn = given.GetValue(output) is null,
            Language =
                IsoCodes.LookupLanguageCode(given.GetRequiredValue(language))?.Name
                ?? throw new PlaytestFailure($"\"{given.GetValue(language)}\" is not the code of a language"),
        };

    protected override string Run(Session session, ParseResult given)
    {
        var folder = given.GetValue(output);
        var count = Itinerary.Walk(session, folder);
        return folder is null ? $"{count} screens proofread" : $"{count} pictures in {folder}";
    }
}
