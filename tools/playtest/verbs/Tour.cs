using System.Text.RegularExpressions;
using Kiroa.Gettext;

namespace Wendrel.Playtest;

/// <summary>Plays through every screen and dialog that the game opens, and takes a picture of each.</summary>
internal sealed class Tour : Verb
{
    /// <summary>Several screens show and hide the counters, none of which knows of the others.</summary>
    private const string ExpectedWarning = "^The dialog Currency is already (visible|hidden)";

    /// <summary>The one dialog that nothing in the game opens.</summary>
    private const string NeverOpened = "Mission";

    private readonly Option<string> output;
    private readonly Option<(int, int)> size;
    private readonly Option<string> language;

    public Tour()
        : base("tour", "Plays from the splash through every screen and dialog; writes a PNG of each, and sheet.png.")
    {
        output = AddOption(
            new Option<string>("--out")
            {
                Description = "The folder to write to.",
                HelpName = "DIR",
                Required = true,
            }
        );
        size = AddOption(new SizeOption());
        language = AddOption("--language", "The two-letter code of the player's language.", "en");
    }

    protected override SessionOptions Setup(ParseResult given) =>
        new()
        {
            Size = given.GetValue(size),
            Language =
                IsoCodes.LookupLanguageCode(given.GetRequiredValue(language))?.Name
                ?? throw new PlaytestFailure($"\"{given.GetValue(language)}\" is not the code of a language"),
        };

    protected override string Run(Session session, ParseResult given)
    {
        var folder = given.GetRequiredValue(output);
        var album = new Album(session, folder);
        try
        {
            new FirstDay(session, album).Walk();
            new GrowingCamp(session, album).Walk();
            new WholeIsland(session, album).Walk();
            new ConsolePages(session, album).Walk();
        }
        catch (PlaytestFailure)
        {
            album.Take("failure");
            throw;
        }
        finally
        {
            album.Close();
        }

        foreach (var window in album.WindowsMissed.Except([NeverOpened]))
            Log.Error($"The tour never came to \"{window}\".");
        var warnings = session.Host.Logged.FindAll(entry => entry.Level == LogLevel.Warning);
        foreach (var warning in warnings.Select(entry => entry.Message).Distinct())
            if (!Regex.IsMatch(warning, ExpectedWarning))
                Log.Error($"Unexpected warning: {warning}");
        return $"{album.Count} pictures in {folder}";
    }
}
