namespace Kiroa.Engine.Rendering;

/// <summary>One name that a declaration declares, with the sizes of its arrays and the value that it is given.</summary>
/// <param name="Sizes">For each pair of brackets, the size, where that is known.</param>
/// <param name="Value">The initialiser's value in the type declared; null when there is none or it cannot be folded.</param>
internal sealed record Declarator(string Name, string Type, int?[] Sizes, bool HasInitialiser, Constant? Value);
