namespace Kiroa.Graphs;

/// <summary>Describes a transition in progress. Ours take no time, so a runtime always hands it out empty.</summary>
public readonly record struct TransitionRuntimeInfo(int NameHash, int UserName, float NormalizedTime)
{
    public bool IsName(string name) => GraphUtilities.StringToHash(name) == NameHash;

    public bool IsUserName(string name) => GraphUtilities.StringToHash(name) == UserName;
}
