namespace Kiroa.StateMachine.Conditions.Math;

using Kiroa.StateMachine.Parameters;

/// <summary>Holds when whether <c>value</c> is 1, 2, 4, 8 and so on matches <c>isPowerOfTwo</c>.</summary>
public sealed class IsPowerOfTwo : LibraryCondition
{
    [Authored]
    private IntParameter value = new();

    [Authored]
    private bool isPowerOfTwo = true;

    public override bool Validate() => int.IsPow2(value.Value) == isPowerOfTwo;
}
