namespace Wendrel.Playtest;

/// <summary>Plays the game from outside. Every subclass of <see cref="Verb"/> is a command.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand($"Plays {Product.Name} from outside.");
        foreach (var type in typeof(Verb).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Verb))))
            root.Add((Verb)Activator.CreateInstance(type)!);
        return root.Parse(args).Invoke();
    }
}
