/*
 * Checks how MenuManager and the dialogs react to a scene authored with mistakes: two menus named
 * A, a splash with no next menu, and a listed dialog without a dialog component. The constructor
 * writes the assets, spawns the scene and runs two seconds, past the splash's duration of 1, so
 * the log already holds what start-up reported. The tests then read that log with TakeLog and
 * drive Note, a minimal dialog, by calls and key presses.
 */
using Kiroa.Audio;
using Kiroa.UI.Window;

namespace Kiroa.Tests.UI;

/// <summary>What the windows do with content that is authored wrongly, or a little unusually.</summary>
public sealed class WindowReportTests : TestWorld
{
    public WindowReportTests()
    {
        Write("window.yaml", "active: false\nRectTransform: { anchor: stretch }");
        Write("tone.wav", WavFile.Level(1));
        Write("tones.yaml", "each: AudioObject\nopen: tone\nclose: tone");
        Spawn(
            """
            Canvas: {}
            MenuManager: { startMenu: Splash, modalDialogs: [./Note, ./Plain] }
            children:
              Splash: { extends: window, SplashScreen: { duration: 1 } }
              A: { extends: window, Menu: {} }
              Shelf: { children: { A: { RectTransform: {}, Menu: {} } } }
              Note:
                extends: window
                WindowReportTests.Note: { enableBackButton: false, openAudio: tones#open, closeAudio: tones#close }
              Plain: { extends: window }
            """
        );
        Run(2);
    }

    private static MenuManager Manager => MenuManager.Instance;

    [Fact]
    public void A_second_menu_of_one_name_is_left_as_it_is_and_a_splash_without_a_target_stays()
    {
        Assert.Equal(["MenuManager already contains a menu with the name A"], TakeLog());
        // The menu under Shelf does not extend window.yaml, so it starts switched on. That it is
        // still on shows that the manager, which refused it, did not switch it off either.
        var second = Scenes.FindAll<Menu>().Single(menu => menu.Transform.Parent!.Name == "Shelf");
        Assert.True(second.SceneObject.IsSwitchedOn);
        Assert.NotSame(second, Manager.GetMenu("A"));

        Assert.Equal(["SplashScreen: no target menu defined! Splash screen won't close"], TakeLog(LogLevel.Warning));
        Assert.True(Manager.CurrentMenu is { Name: "Splash", IsActive: true, SceneObject.IsSwitchedOn: true });
    }

    [Fact]
    public void A_dialog_without_the_back_key_is_not_blocking_sounds_as_it_opens_and_closes_and_follows_the_language()
    {
        TakeLog(LogLevel.Warning);
        var (note, hidden) = (Note.Instance, 0);
        // A refused Hide returns false but its callback is kept: hidden stays 0 for now and
        // becomes 1 at the later Hide, which passes no callback of its own.
        Assert.False(note.Hide(() => hidden++));
        Assert.True(note.Show());
        Assert.Equal(["The dialog Note is already hidden."], TakeLog(LogLevel.Warning));
        Assert.Equal(Resources.Require<AudioObject>("tones#open"), Playing());
        Manager.SceneObject.BroadcastMessage("OnLocalize");
        // One update comes from showing the dialog, the other from the OnLocalize broadcast.
        Assert.Equal(2, note.Updates);

        Press(Key.Escape);
        Run(1);
        Assert.Equal((true, false), (Manager.IsAnyDialogActive, Manager.IsAnyBlockingDialogActive));
        Assert.Equal(["Plain - is not of type IModalDialog!"], TakeLog(LogLevel.Warning));
        Assert.Equal(0, hidden);

        Assert.True(note.Hide());
        Assert.Equal(Resources.Require<AudioObject>("tones#close"), Playing());
        Assert.Equal((1, false), (hidden, note.IsActive));
    }

    /// <summary>
    /// The opening tone may still run when the closing one starts, so the last running player found
    /// is taken. Gives null when nothing plays.
    /// </summary>
    private static AudioObject? Playing() =>
        Scenes
            .FindAll<AudioObjectComponent>()
            .Where(player => player.IsRunning)
            .Select(player => player.CurrentAudioObject)
            .LastOrDefault();

    private sealed class Note : AbstractModalDialog<Note>
    {
        public int Updates { get; private set; }

        public bool Show() => ShowInternal();

        protected override void UpdateData() => Updates++;
    }
}
