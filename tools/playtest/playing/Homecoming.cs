/*
 * Brings the game back to the camp through the player's own input and then checks that the camp
 * works. ComeHome repeats one step back at a time until IsHome has held for a while; InspectCamp
 * expects to start from there, checks the state of scene, camera, dinosaurs and music, and then
 * tries the controls. Both look at the screen through Sight and act through Player.
 */
using Kiroa.Audio;
using Kiroa.UI.Window;
using Wendrel.Camera;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.World;

namespace Wendrel.Playtest;

/// <summary>The way back to the camp from wherever the game is, and the proof that the camp can be played in.</summary>
public static class Homecoming
{
    private const int MostTries = 60;

    /// <summary>
    /// The order matters: the first entry that can be tapped now is taken, and those hidden,
    /// covered or locked are passed over.
    /// </summary>
    private static readonly string[] waysOut =
    [
        "Privacy/Frame/Close",
        "Options/Close",
        "Welcome/Continue",
        "Intro/Continue",
        "Tutorial/Continue",
        "Fact/Close",
        "StartRun/Close",
        "Upgrade/Close",
        "Feed/Back",
        "Tally/Home",
        "Runner/Home",
        "Showroom/Home",
    ];

    /// <summary>
    /// The sorted names must match exactly, so any further window, even a second one of the same
    /// name, means that the player is not home yet.
    /// </summary>
    private static bool IsHome =>
        Sight.IsReady("HUD")
        && Sight.ShownWindows.Select(window => window.Name).Order().SequenceEqual(["Currency", "HUD"])
        && MinigameRuntimeManager.Current is null;

    extension(Player player)
    {
        /// <summary>Goes back and back again, by the back key or else by taps alone, until nothing covers the camp.</summary>
        public void ComeHome(bool byKey = false)
        {
            // Home must be seen on three passes in a row, because a dialog may still come up after
            // the camp first looks clear. One miss sets the count back to 0.
            for (var (tries, triesAtHome) = (0, 0); triesAtHome < 3; tries++)
            {
                Expect(tries < MostTries, "a way back to the camp");
                triesAtHome = IsHome ? triesAtHome + 1 : 0;
                // The title's Play button comes first, even when going by key, since from there
                // the camp lies ahead and not back.
                if (Sight.PointOn("MainMenu/Play") is { } play)
                    player.Tap(play);
                else if (byKey)
                    player.Press(Key.Escape);
                else if (waysOut.Select(Sight.PointOn).FirstOrDefault(point => point is not null) is { } way)
                    player.Tap(way);
                // Gives windows time to move before the next look; sixty passes thus last at least
                // 30 s of game time.
                player.Wait(0.5f);
            }
        }

        /// <summary>Fails unless the camp is all there, sounds right, and answers to drags and taps.</summary>
        public void InspectCamp()
        {
            Expect(IsHome && Scenes.Active.Name == LocalPlayer.CampScene);
            Expect(!RunnerManager.Instance.IsInitialized);
            Expect(!MenuManager.Instance.IsPendingTransition);
            Expect(CameraController.Instance.Flag == CameraController.defaultFlag);
            Expect(
                Quaternion.Angle(
                    CameraController.Instance.Transform.Rotation,
                    CameraController.Instance.InitialState.rotation
                ) < 1
            );
            // Only dinosaurs with an enclosure are expected to walk about; the record may hold
            // others.
            Expect(
                Scenes.FindAll<DinosaurAgent>().Count
                    == LocalPlayer.Instance.Record.Dinosaurs.Count(dinosaur => dinosaur.Enclosure is not null)
            );
            Expect(Scenes.FindAll<InteractionIconPrompt>().Count > 0, "prompts over the camp");
            Expect(
                AudioManager.Instance.GetCategory(AudioManager.musicCategoryId)!.DuckingVolume == 1,
                "the music at its full volume"
            );
            // The pattern fits only a single tune, so another one still playing keeps this
            // waiting, for up to 5 s.
            player.WaitUntil(() => Tunes is ["camp"], limit: 5, "the camp's music alone");

            // Opening and closing two dialogs shows that taps reach both a thing in the world and
            // a widget. Visit drags only if the bike is not in view at first.
            player.Visit("Bike");
            player.Tap("StartRun/Close");
            player.WaitOut("StartRun");
            player.Tap("HUD/Settings");
            player.Tap("Options/Close");
            player.WaitOut("Options");
        }
    }

    private static string[] Tunes =>
        [
            .. from sound in Scenes.FindAll<AudioObjectComponent>()
            where sound.CurrentAudioObject?.Category == AudioManager.musicCategoryId
            select sound.CurrentAudioObject!.Name,
        ];
}
