using Wendrel.GameLogic.Player;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>Reads what the real program saved, in a test's own world.</summary>
internal static class SavedFolder
{
    /// <summary>What a game would find that started on the program's current file in the folder.</summary>
    public static Belongings Read(TestWorld world, string folder)
    {
        const string current = "preferences.json";
        world.Restart();
        Array.ForEach(Directory.GetFiles(world.Host.DataFolder), File.Delete);
        File.Copy(Path.Combine(folder, current), Path.Combine(world.Host.DataFolder, current));
        return Belongings.In(LocalPlayer.LoadRecord());
    }
}
