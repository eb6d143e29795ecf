/*
 * Conditions that compare one fact about the running application with an authored expectation, so
 * a graph can wait for either answer without a separate negated condition.
 */
namespace Kiroa.StateMachine.Conditions.Application;

using Kiroa.Engine;

public sealed class IsEditor : LibraryCondition
{
    [Authored]
    private bool isEditor = true;

    public override bool Validate() => Application.IsEditor == isEditor;
}

public sealed class IsFocused : LibraryCondition
{
    [Authored]
    private bool isFocused = true;

    public override bool Validate() => Application.IsFocused == isFocused;
}

public sealed class IsInternetReachable : LibraryCondition
{
    /// <summary>
    /// Matched exactly: with the default, any other kind of connection fails the condition, so it
    /// does not ask whether there is a connection at all.
    /// </summary>
    [Authored]
    private NetworkReachability reachability = NetworkReachability.ViaLocalAreaNetwork;

    public override bool Validate() => Application.Reachability == reachability;
}

public sealed class IsMobilePlatform : LibraryCondition
{
    [Authored]
    private bool isMobilePlatform = true;

    public override bool Validate() => Application.IsMobilePlatform == isMobilePlatform;
}

/// <summary>The game never runs in a browser.</summary>
public sealed class IsWebPlayer : LibraryCondition
{
    [Authored]
    private bool isWebPlayer = true;

    /// <summary>
    /// No platform is queried: expecting true fails and expecting false holds.
    /// </summary>
    public override bool Validate() => !isWebPlayer;
}
