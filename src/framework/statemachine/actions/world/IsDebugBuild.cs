namespace Kiroa.StateMachine.Conditions.Debugging;

using Kiroa.Engine;

/// <summary>Holds when whether this is a development build matches <c>isDebugBuild</c>.</summary>
public sealed class IsDebugBuild : LibraryCondition
{
    [Authored]
    private bool isDebugBuild = true;

    public override bool Validate() => Application.IsDebugBuild == isDebugBuild;
}
