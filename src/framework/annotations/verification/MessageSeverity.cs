namespace Kiroa.AssetVerifier;

/// <summary>How much a finding of the verification pass weighs.</summary>
public enum MessageSeverity
{
    /// <summary>The annotation stands on a field of the wrong type: a mistake in the code, not in the content.</summary>
    Internal = 1,
    Info = 2,
    Warning = 3,
    Error = 4,
}
