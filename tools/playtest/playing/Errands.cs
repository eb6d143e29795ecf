using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.World.Runner;

namespace Wendrel.Playtest;

/// <summary>The ways through the menus that a player takes again and again.</summary>
public static class Errands
{
    extension(Player player)
    {
        /// <summary>From the splash to a camp with no dialog over it.</summary>
        public void EnterCamp()
        {
            player.Tap("MainMenu/Play");
            player.WaitFor("HUD");
            player.Dismiss("Welcome");
            player.Dismiss("Intro");
        }

        /// <summary>Closes a dialog by the back key, if it is on the screen.</summary>
        public void Dismiss(string dialog)
        {
            if (!Sight.IsShown(dialog))
                return;
            player.WaitFor(dialog);
            player.Press(Key.Escape);
            player.WaitOut(dialog);
        }

        /// <summary>Drags the camp about until a thing is in view, and taps it.</summary>
        public void Visit(string name)
        {
            player.WaitUntil(() => Sight.Find(name).Any(), expected: $"\"{name}\" to be there");
            for (var drags = 0; drags < 12 && Sight.PointOn(name) is null; drags++)
            {
                var place = Sight.Find(name).First().Transform.Position;
                var (middle, reach) = (Screen.Size / 2, Screen.Size / 5);
                var seen = Kiroa.Engine.Rendering.Camera.Main!.WorldToScreenPoint(place);
                // What lies behind the camera is projected to the opposite side.
                var way = (middle - seen.XY) * float.Sign(seen.Z);
                player.Drag(middle, middle + Vector2.Clamp(way, -reach, reach), frames: 20);
                player.Wait(0.7f);
            }
            player.Tap(name);
        }

        public void SetOut(PlayerVehicleSettings vehicle) =>
            player.SetOut(Scenes.FindAll<RunnerController>().First(parked => parked.PlayerVehicle == vehicle).Name);

        /// <summary>From the camp to the countdown of a run with a vehicle that stands there, such as "Bike".</summary>
        public void SetOut(string vehicle)
        {
            player.Visit(vehicle);
            player.Tap("StartRun/Accept");
            player.WaitFor("Countdown");
        }
    }
}
