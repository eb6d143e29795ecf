using System.Reflection;

namespace Kiroa.Testing;

/// <summary>The source tree that the tests were built from.</summary>
public static class Checkout
{
    public static string Root { get; } = FindRoot(new(AppContext.BaseDirectory));

    public static string Content => Path.Combine(Root, "content");

    /// <summary>Whichever of the program's assemblies a test project references, and the tests' own.</summary>
    public static IReadOnlyList<Assembly> AssembliesBeside(Assembly tests) =>
        [
            .. new[] { "Kiroa.Framework", "Wendrel.Game", "Wendrel.DevTools" }
                .Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, $"{name}.dll")))
                .Select(name => Assembly.Load(name)),
            tests,
        ];

    private static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Wendrel.slnx")) ? folder.FullName : FindRoot(folder.Parent!);
}
