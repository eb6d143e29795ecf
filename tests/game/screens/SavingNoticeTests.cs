using Kiroa.Engine.Widgets;
using Wendrel.Playtest;

namespace Wendrel.Tests.Screens;

public sealed class SavingNoticeTests : Playing
{
    private const string Notice = "SavingNotice/Words";

    [Fact]
    public void A_save_that_fails_is_told_in_the_players_language_over_play_that_goes_on_until_a_save_works()
    {
        Host.Device = new() { SystemLanguage = "German" };
        LaunchIntoCamp(new());
        Assert.Empty(Sight.Find(Notice));

        // The game saves into its folder wherever that is moved, so a folder in the place of the file that it writes
        // first refuses the save.
        var refusal = Directory.CreateDirectory(Path.Combine(Host.DataFolder, "preferences.new.json")).FullName;
        try
        {
            ToggleMusic("MusicOn");
            Assert.Equal(
                "Der Spielstand kann nicht gespeichert werden. Schaff Platz auf dem Datenträger oder prüfe den Ordner "
                    + "des Spiels, und lass das Spiel offen, bis dieser Hinweis verschwindet.",
                Sight.Find(Notice).SingleOrDefault()?.GetComponent<Text>()?.Content
            );
            Assert.Null(Sight.PointOver(Sight.Find("SavingNotice/Panel").Single()));

            ToggleMusic("MusicOff");
            Player.Tap("HUD/Toys");
            Player.WaitFor("Showroom");
            Assert.Single(Sight.Find(Notice));
            Player.Tap("Showroom/Home");
            Player.WaitFor("HUD");
            Assert.Single(Sight.Find(Notice));
        }
        finally
        {
            Directory.Delete(refusal);
        }
        Assert.All(TakeLog(), message => Assert.StartsWith("The preferences could not be saved", message));

        ToggleMusic("MusicOn");
        Assert.Empty(Sight.Find(Notice));
        Relaunch();
        Player.Tap("MainMenu/Settings");
        Player.WaitFor("Options");
        Assert.NotNull(Sight.PointOn("Options/MusicOff"));
    }

    /// <summary>Taps the switch of the music in the options, which saves at once, and closes them.</summary>
    private void ToggleMusic(string shown)
    {
        Player.Tap("HUD/Settings");
        Player.WaitFor("Options");
        Player.Tap($"Options/{shown}");
        Player.Dismiss("Options");
    }
}
