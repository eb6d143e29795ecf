namespace Kiroa.Engine;

/// <summary>A place in a content file. Line 0 stands for the whole file.</summary>
public readonly record struct Location(string File, int Line = 0)
{
    public override string ToString() => Line > 0 ? $"content/{File}:{Line}" : $"content/{File}";
}

/// <summary>A mistake in the content.</summary>
public sealed record ContentProblem(Location Location, string Message)
{
    public override string ToString() => $"{Location}: {Message}";
}
