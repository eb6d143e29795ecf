/*
 * Plays the way from the splash through the title to the options, the show room and the camp, and
 * checks what is seen, heard and kept. Player taps, presses and waits, Sight tells what is shown,
 * and the mixer, the localizer and the scene loader are asked directly. Launch starts the game,
 * with a saved player if one is passed, and Relaunch shows what outlives a restart. Two tests of
 * texts start no game at all, and the last two count scene changes through
 * SceneUtility.OnStartLoadLevel.
 */
using Kiroa.Audio;
using Kiroa.Localization;
using Kiroa.UI.Widgets;
using Kiroa.Utilities;
using Wendrel.Extensions;
using Wendrel.GameLogic.Player;
using Wendrel.Playtest;

namespace Wendrel.Tests.Screens;

public sealed class TitleTests : Playing
{
    private const string Music = AudioManager.musicCategoryId;

    [Fact]
    public void The_splash_leads_to_the_title_which_loads_the_player()
    {
        Launch();
        Player.WaitFor("Splash");

        Assert.True(Host.Outside.IsBusy);
        // The upgrade dialog has been woken by now, and must not have reached for the saved game.
        Assert.False(Preferences.HasKey(LocalPlayer.RecordKey));

        Player.WaitFor("MainMenu");
        Player.WaitOut("Splash");

        Assert.False(Host.Outside.IsBusy);
        Assert.True(LocalPlayer.Instance.IsInitialized);
        Assert.Null(Sight.PointOn("Bike"));
    }

    /// <summary>
    /// English is expected for all three languages, Thai included. Nothing is launched first, so
    /// the call to Localizer.Get has to bring the catalogue in by itself.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Thai")]
    [InlineData("Unknown")]
    public void The_first_text_that_is_asked_for_is_there_whatever_the_players_language(string language)
    {
        Host.Device = new() { SystemLanguage = language };

        Assert.Equal("Play", Localizer.Get("Ui.Play"));
        Assert.Equal("1,000,000", 1_000_000.ToCredits());
    }

    [Fact]
    public void Credits_are_written_in_the_systems_way_when_the_catalogue_names_no_culture()
    {
        // This catalogue has one entry and so no "CultureInfo". A text without an entry comes back
        // as its own id, which the first assertion pins down.
        Write("locale/en.po", "msgid \"YOU\"\nmsgstr \"YOU\"\n");

        Assert.Equal("CultureInfo", Localizer.Get("CultureInfo"));
        // The expected text is formatted with the culture of the machine, so the test holds where
        // thousands are not parted by commas.
        Assert.Equal(1_000_000.ToString("N0"), 1_000_000.ToCredits());
    }

    [Fact]
    public void The_titles_music_fades_into_the_camps()
    {
        Launch(new());
        Player.Wait(5);
        var title = Assert.Single(Tunes());
        // The title's volume after five seconds is the measure for the fade below.
        var full = title.Source.Volume;

        Player.EnterCamp();
        Player.WaitUntil(() => Tunes().Count == 2);
        Player.Wait(0.4f);

        // In the middle of the fade both tunes must be heard and neither be at full strength: if
        // the title played at 0.5, both would have to lie between 0.025 and 0.475.
        Assert.All(Tunes(), tune => Assert.InRange(tune.Source.Volume, 0.05f * full, 0.95f * full));
        Player.Wait(2);
        Assert.Equal("camp", Assert.Single(Tunes()).CurrentAudioObject!.Name);

        // Asks the scene anew at each call. A component without a current sound has a null name,
        // matches neither word and is left out.
        static List<AudioObjectComponent> Tunes() =>
            Scenes
                .FindAll<AudioObjectComponent>()
                .FindAll(sound => sound.CurrentAudioObject?.Name is "title" or "camp");
    }

    [Fact]
    public void The_options_duck_the_music_until_Escape_closes_them_and_a_mute_survives_a_restart()
    {
        Launch();
        Player.Tap("MainMenu/Settings");
        Player.Tap("Options/MusicOn");
        // Ducking and muting are kept apart: the category is ducked to 0.5 while the options are
        // open, though the tap has just muted it.
        Assert.Equal(0.5f, AudioManager.Instance.GetCategory(Music)!.DuckingVolume);

        Player.Press(Key.Escape);
        Player.WaitOut("Options");
        Assert.Equal(1, AudioManager.Instance.GetCategory(Music)!.DuckingVolume);

        Relaunch();
        Player.Tap("MainMenu/Settings");
        Player.WaitFor("Options");

        Assert.True(AudioManager.GetIsMuted(Music));
        Assert.NotNull(Sight.PointOn("Options/MusicOff"));
        // The sound switch still stands at on, so the mute was stored for the music alone.
        Assert.NotNull(Sight.PointOn("Options/SoundOn"));
    }

    [Fact]
    public void A_long_privacy_text_scrolls_and_Escape_leads_from_it_back_to_the_options()
    {
        Launch();
        Player.Tap("MainMenu/Settings");
        Player.Tap("Options/Privacy");
        Player.WaitFor("Privacy");
        var words = Sight.Find("Privacy/Page/Words").Single().GetComponent<Kiroa.Engine.Widgets.Text>()!;
        // The right side is twice the text and is added to it, which makes it three times as long
        // and gives the page something to scroll.
        words.Content += words.Content + words.Content;
        // The longer text gets two frames before its position is taken as the starting point.
        Player.Step(2);
        var top = words.Transform.LocalPosition.Y;

        Player.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(0, 150));
        Player.Wait(1);
        // The drag is 150 pixels long, but a move of more than 100 is enough, so the page need not
        // follow the pointer exactly.
        Assert.True(words.Transform.LocalPosition.Y > top + 100);

        Player.Press(Key.Escape);
        Player.WaitOut("Privacy");
        Assert.True(Sight.IsReady("Options"));
    }

    [Fact]
    public void A_player_is_welcomed_and_shown_round_once()
    {
        Launch();
        Player.Tap("MainMenu/Play");
        Player.Tap("Welcome/Continue");
        Player.Tap("Intro/Close");

        Relaunch();
        Player.Tap("MainMenu/Play");
        Player.WaitFor("HUD");

        // The list of windows is compared as a whole, so a welcome or an introduction that came
        // back would fail here.
        Assert.Equal("HUD, Currency", Sight.Windows);
    }

    [Fact]
    public void Leaving_the_show_room_twice_over_changes_the_scene_once()
    {
        Launch(new());
        Player.Tap("MainMenu/Toys");
        Player.WaitFor("Showroom");
        Assert.Null(Sight.PointOn("Showroom/Previous"));
        var loads = 0;
        // The counter is attached after the show room has come, so the change of scene that led
        // there is not counted.
        SceneUtility.OnStartLoadLevel += _ => loads++;

        for (var presses = 0; presses < 20; presses++)
            Player.Press(Key.Escape);
        Player.WaitFor("HUD");

        Assert.Equal(1, loads);
        Assert.All(TakeLog(LogLevel.Warning), warning => Assert.Contains("Currency", warning));
    }

    /// <summary>
    /// The part of a button's path before the slash is the window it stands in. It decides how the
    /// game is launched and what is waited for: "Showroom/Home" starts in the camp, goes through
    /// "HUD/Toys" and waits for "Showroom".
    /// </summary>
    [Theory]
    [InlineData("MainMenu/Toys", "Showroom")]
    [InlineData("HUD/Toys", "Showroom")]
    [InlineData("Showroom/Home", "HUD")]
    public void A_button_that_is_clicked_again_before_the_shutter_has_closed_changes_the_scene_once(
        string button,
        string arrival
    )
    {
        if (button.StartsWith("MainMenu"))
            Launch(new());
        else
            LaunchIntoCamp(new());
        if (button.StartsWith("Showroom"))
            Player.Tap("HUD/Toys");
        Player.WaitFor(button.Split('/')[0]);
        List<bool> loads = [];
        // Notes for each load whether the shutter was ready when it began. The expected [true]
        // thus asks for two things: a single load, and one that waited for the shutter.
        SceneUtility.OnStartLoadLevel += _ => loads.Add(Sight.IsReady("Shutter"));

        Player.Tap(button);
        Player.Step(5);
        // The shutter covers the button by now, so this is a click that came in the same frame as the tap.
        WidgetsEventListener.Get(Sight.Find(button).Single()).OnPointerClick(null);
        Player.WaitFor(arrival);
        // Leaves time for a second load to show itself after the arrival.
        Player.Wait(2);

        Assert.Equal([true], loads);
        Assert.All(TakeLog(LogLevel.Warning), warning => Assert.Contains("Currency", warning));
    }
}
