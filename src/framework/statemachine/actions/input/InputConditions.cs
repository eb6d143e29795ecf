/*
 * Compares one piece of input state with an authored bool, so a flag set to false turns a
 * condition round and makes it hold while the event is absent. Each Validate asks Input afresh and
 * keeps nothing between calls. Button conditions get their name from ButtonCondition, key
 * conditions turn a name into a Key through KeyCondition, and mouse conditions turn an index into
 * an argument for the same WasPressed, IsHeld and WasReleased queries that keys use.
 */
namespace Kiroa.StateMachine.Conditions.Input;

using Kiroa.Engine;
using Kiroa.StateMachine.Parameters;

public sealed class IsAnyKeyDown : LibraryCondition
{
    [Authored]
    private bool anyKeyDown = true;

    public override bool Validate() => Input.WasAnyKeyPressed == anyKeyDown;
}

public sealed class IsAnyKeyHeldDown : LibraryCondition
{
    [Authored]
    private bool anyKey = true;

    public override bool Validate() => Input.IsAnyKeyHeld == anyKey;
}

/// <summary>A test of the virtual button <c>buttonName</c>.</summary>
public abstract class ButtonCondition : LibraryCondition
{
    [Authored]
    private StringParameter buttonName = new();

    /// <summary>
    /// A null name is replaced by an empty one, so the button queries in the derived conditions are
    /// not handed null.
    /// </summary>
    protected string Button => buttonName.Value ?? "";
}

public sealed class IsButtonDown : ButtonCondition
{
    [Authored]
    private bool isDown = true;

    public override bool Validate() => Input.WasButtonPressed(Button) == isDown;
}

public sealed class IsButtonHeldDown : ButtonCondition
{
    [Authored]
    private bool isDown = true;

    public override bool Validate() => Input.IsButtonHeld(Button) == isDown;
}

/// <summary>
/// Tests for a release, so it is not the opposite of IsButtonHeldDown: a button nobody has touched
/// is not held, yet it has not been released either.
/// </summary>
public sealed class IsButtonUp : ButtonCondition
{
    [Authored]
    private bool isUp = true;

    public override bool Validate() => Input.WasButtonReleased(Button) == isUp;
}

/// <summary>A test of the key <c>keyName</c>.</summary>
public abstract class KeyCondition : LibraryCondition
{
    [Authored]
    private StringParameter keyName = new();

    /// <summary>
    /// Looked up again at each read, so a change of keyName takes effect at the next Validate.
    /// </summary>
    protected Key Key => Input.KeyNamed(keyName.Value ?? "");
}

public sealed class IsKeyDown : KeyCondition
{
    [Authored]
    private bool isDown = true;

    public override bool Validate() => Input.WasPressed(Key) == isDown;
}

public sealed class IsKeyHeldDown : KeyCondition
{
    [Authored]
    private bool isDown = true;

    public override bool Validate() => Input.IsHeld(Key) == isDown;
}

public sealed class IsKeyUp : KeyCondition
{
    [Authored]
    private bool isUp = true;

    public override bool Validate() => Input.WasReleased(Key) == isUp;
}

public sealed class IsMouseButtonDown : LibraryCondition
{
    [Authored]
    private IntParameter button = new();

    [Authored]
    private bool isDown = true;

    public override bool Validate() => Input.WasPressed(Input.MouseButton(button.Value)) == isDown;
}

public sealed class IsMouseButtonHeldDown : LibraryCondition
{
    [Authored]
    private IntParameter index = new();

    [Authored]
    private bool isDown = true;

    public override bool Validate() => Input.IsHeld(Input.MouseButton(index.Value)) == isDown;
}

public sealed class IsMouseButtonUp : LibraryCondition
{
    [Authored]
    private IntParameter index = new();

    [Authored]
    private bool isUp = true;

    public override bool Validate() => Input.WasReleased(Input.MouseButton(index.Value)) == isUp;
}
