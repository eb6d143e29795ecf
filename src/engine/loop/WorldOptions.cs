using System.Reflection;

namespace Kiroa.Engine;

/// <summary>What a program tells the engine about itself.</summary>
public sealed record WorldOptions
{
    /// <summary>The program's own assemblies, apart from the engine. Every look-up by type name searches these.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public string CompanyName { get; init; } = "";
    public string ProductName { get; init; } = "";
    public string Identifier { get; init; } = "";
    public string Version { get; init; } = "0.0.0";
    public bool IsDebugBuild { get; init; }
    public int Seed { get; init; }

    /// <summary>The switches that the program was started with, such as <c>dev-console</c>.</summary>
    public IReadOnlyCollection<string> Switches { get; init; } = [];
}
