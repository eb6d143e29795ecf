namespace Kiroa.Graphs;

/// <summary>The rules that all graphs share.</summary>
public static class GraphUtilities
{
    public static int StringToHash(string text) => NameHash.Of(text);

    /// <summary>
    /// Takes the first transition that is not muted, validates and leads somewhere, and tells where it leads. A peek
    /// gives the same answer without telling the transition, so no trigger is consumed.
    /// </summary>
    public static INode? ValidateTransitions(IReadOnlyList<ITransition> transitions, bool peek = false)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (transition.Mute || !transition.Validate() || transition.GetNextNode(peek) is not { } next)
                continue;
            if (!peek)
                transition.OnTransitioned();
            return next;
        }
        return null;
    }

    /// <summary>The copy that stands where <paramref name="part"/> stands among the originals.</summary>
    internal static T? Counterpart<T>(T? part, List<T> originals, List<T> copies)
        where T : class => part is null ? null : copies.ElementAtOrDefault(originals.IndexOf(part));
}
