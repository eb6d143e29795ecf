namespace Kiroa.ProfanityFilter;

/// <summary>The forbidden words, in lower case.</summary>
public sealed class ProfanityFilterAsset : DataAsset
{
    /// <summary>The text from which the list was made, for its author's reference.</summary>
    [Authored]
    public TextAsset? profanityList;

    [Authored]
    private List<string> profanityFilterList = [];

    public List<string> Data => profanityFilterList;
}
