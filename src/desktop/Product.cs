using System.Collections;
using System.Reflection;
using Kiroa;
using Wendrel.GameLogic.Player;

namespace Wendrel.Desktop;

/// <summary>What makes a world this game, on whichever host it runs.</summary>
public static class Product
{
    public const string Name = "Wendrel Island";

    /// <summary>Logged when the first picture is on the screen.</summary>
    public const string ReadyMessage = $"{Name} is ready.";

    private const string Console = "templates/developer-console";

    public static WorldOptions Options { get; } =
        new()
        {
            Assemblies = [.. new[] { "Kiroa.Framework", "Wendrel.Game", "Wendrel.DevTools" }.Select(Assembly.Load)],
            CompanyName = "Kiroa",
            ProductName = Name,
            Identifier = "example.kiroa.wendrelisland",
            Version = typeof(Product).Assembly.GetName().Version!.ToString(3),
#if DEBUG
            IsDebugBuild = true,
#endif
        };

    /// <summary>Reads what <see cref="Start"/> needs. That takes no window, so it can be done while one opens.</summary>
    public static void Import()
    {
        Resources.Load<SceneAsset>(LocalPlayer.CampScene);
        Resources.Load<SceneObject>(Console);
    }

    /// <summary>Opens the first scene in the current world, after the console that is to record its messages.</summary>
    /// <exception cref="FileNotFoundException">The content is missing, or too damaged to start on.</exception>
    public static void Start()
    {
        Resources.Require<SceneObject>(Console).Clone();
        if (Scenes.Load(LocalPlayer.CampScene) is null)
            throw new FileNotFoundException($"there is no scene \"{LocalPlayer.CampScene}\"");
        Routine.Create(TidyUp());
    }

    /// <summary>Once the first picture is there, what was read to make it can go.</summary>
    private static IEnumerator TidyUp()
    {
        yield return null;
        yield return null;
        Resources.UnloadUnusedAssets();
    }
}
