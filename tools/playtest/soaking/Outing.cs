namespace Wendrel.Playtest;

/// <summary>One round of all that a player does over and over, from the camp to the camp.</summary>
public static class Outing
{
    public static IReadOnlyList<string> Vehicles { get; } = ["Bike", "Buggy", "Airboat", "Helicopter"];

    extension(Player player)
    {
        /// <summary>A run to its tally, a meal, and a look at the building site and the toys, in the fullest camp.</summary>
        public void GoOnOuting(string vehicle, float seconds)
        {
            player.SetOut(vehicle);
            new Driver(player).Drive(seconds);
            new Driver(player) { IsCareless = true }.Drive(300);
            player.WaitFor("Tally");
            player.Wait(6);
            player.ComeHome();
            player.Visit("camp-triceratops");
            player.Tap("Feed/Fruit");
            player.Wait(6);
            player.ComeHome();
            player.Visit("Base/Upgrade");
            player.WaitFor("Upgrade");
            player.ComeHome();
            player.Tap("HUD/Toys");
            player.Tap("Showroom/Next");
            player.ComeHome();
        }
    }
}
