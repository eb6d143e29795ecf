using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Kiroa.Tests.Platform;

/// <summary>A world without plugins, until a test installs some. They write down the calls that they get.</summary>
public class PluginWorld : TestWorld
{
    private static readonly PerWorld<List<string>> calls = new(() => []);

    protected static List<string> Calls => calls.Value;

    public static void Note(object?[] arguments, [CallerMemberName] string operation = "") =>
        Calls.Add($"{operation}({Describe(arguments)[1..^1]})");

    /// <summary>Restarts with one more assembly, in which each plugin has the name that it is looked for by.</summary>
    protected void Install(params (string Name, Type Plugin)[] plugins)
    {
        var assembly = AssemblyBuilder.DefineDynamicAssembly(
            new($"Plugins{Guid.NewGuid():N}"),
            AssemblyBuilderAccess.Run
        );
        var module = assembly.DefineDynamicModule("Plugins");
        foreach (var (name, plugin) in plugins)
            module.DefineType(name, TypeAttributes.Public, plugin).CreateType();
        Restart(World.Options with { Assemblies = [.. World.Options.Assemblies, assembly] });
    }

    protected void WriteBuildSettings(string data) =>
        Write(
            "runtime-player-settings.yaml",
            $$"""{ is: RuntimeBuildSettings, productName: Game, bundleVersion: "2.0", bundleIdentifier: example.game, data: { {{data}} } }"""
        );

    private static string Describe(object? value) =>
        value switch
        {
            null => "null",
            Delegate => "callback",
            IEnumerable items and not string => $"[{string.Join(", ", items.Cast<object?>().Select(Describe))}]",
            _ => $"{value}",
        };
}
