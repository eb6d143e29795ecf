namespace Wendrel.Art;

/// <summary>One built file: its path below <c>content/art</c>, and how to write it.</summary>
public sealed record Piece(string Path, Action<Stream> Write);

/// <summary>
/// A folder of sources that makes pieces of art. Every subclass is found by reflection, and runs again only when a
/// file in one of its <see cref="Sources"/> has changed.
/// </summary>
public abstract class Workshop
{
    /// <summary>The folders below <c>tools/art</c> on which the pieces depend.</summary>
    public abstract IReadOnlyList<string> Sources { get; }

    /// <summary>Lists the pieces. The work belongs in <see cref="Piece.Write"/>, which runs in parallel.</summary>
    /// <param name="sourceRoot">The folder <c>tools/art</c>, for workshops that read files.</param>
    public abstract IEnumerable<Piece> Pieces(string sourceRoot);
}
