using Kiroa.Debugging.Console;
using Kiroa.Engine.ImmediateGui;
using Wendrel.GameLogic.Player;

namespace Wendrel.Playtest;

/// <summary>The six pages of the developer console, in a game that was started with its switch.</summary>
internal sealed class ConsolePages(Session session, Album album) : AbstractLeg(session, album)
{
    public override void Walk()
    {
        Launch(new(), DeveloperConsole.Switch);
        Player.EnterCamp();
        Player.Press(Key.Backslash);

        Click("Clear Log", "Player", "Add 500 Coins");
        Expect(Balance(Currency.Coins) == 500);
        Photograph("console-player");
        Click("Dinosaurs", "Spawn");
        Expect(Record.Dinosaurs.Count == 1);
        Photograph("console-dinosaurs");
        Click("Base");
        Photograph("console-base");

        Click("Start Run with bike on Jungle");
        Player.WaitFor("Countdown");
        Click("Runner");
        Photograph("console-runner");
        Click("Quests", "Start Random Quest");
        Photograph("console-quests");

        // The run has logged its way so far, and the list shows its oldest lines: cleared, it shows the answer.
        Click("Console", "Clear Log", "Toggle Stats");
        Player.Play(InputEvent.Type("hello"));
        Click("OK", "Command: hello");
        Photograph("console-log", after: 1);
    }

    private void Click(params string[] texts)
    {
        foreach (var text in texts)
        {
            Player.WaitUntil(
                () => Gui.Captions.Any(caption => caption.Text == text),
                expected: $"\"{text}\" in the console"
            );
            Player.Tap(Gui.Captions.First(caption => caption.Text == text).Place.Center);
        }
    }
}
