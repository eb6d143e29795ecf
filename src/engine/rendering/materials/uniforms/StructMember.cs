namespace Kiroa.Engine.Rendering;

/// <summary>A member of a struct, which a uniform of it has as a uniform of its own.</summary>
internal sealed record StructMember(string Name, string Type, int?[] Sizes);
