using System.Text.RegularExpressions;

namespace Wendrel.Playtest;

/// <summary>The legs of the tour in their order, and what must be true at its end. Each fault is logged as an error.</summary>
public static class Itinerary
{
    /// <summary>Several screens show and hide the counters, none of which knows of the others.</summary>
    private const string ExpectedWarning = "^The dialog Currency is already (visible|hidden)";

    /// <summary>The one dialog that nothing in the game opens.</summary>
    private const string NeverOpened = "Mission";

    /// <param name="folder">Where the pictures go; none for a session that does not draw.</param>
    /// <returns>How many screens were looked at.</returns>
    public static int Walk(Session session, string? folder = null)
    {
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
        return album.Count;
    }
}
