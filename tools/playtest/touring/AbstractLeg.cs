using Wendrel.GameLogic.Player;

namespace Wendrel.Playtest;

/// <summary>One stretch of the tour, and the words in which it is told.</summary>
internal abstract class AbstractLeg(Session session, Album album)
{
    protected static PlayerRecord Record => LocalPlayer.Instance.Record;

    protected Player Player { get; } = new(session.Host, session.Skip);

    public abstract void Walk();

    protected static int Balance(Currency currency) => Record.Credits.GetValueOrDefault(currency);

    /// <summary>Starts the program anew: with a saved game, or else with what the last start left.</summary>
    protected void Launch(SavedGame? save = null, params string[] switches)
    {
        session.Restart(switches);
        save?.Write();
        Product.Start();
    }

    protected void Photograph(string name, float after = 0)
    {
        Player.Wait(after);
        album.Take(name);
    }

    protected void PhotographWindow(string window, string name, float after = 0.1f)
    {
        Player.WaitFor(window);
        Photograph(name, after);
    }
}
