/*
 * Copies the state of axes, buttons, keys, the mouse and touches into output slots. Queries with a
 * single answer derive from ResultAction and supply Compute; the others write their slots in Act.
 * The button, key and mouse queries each share an abstract base that receives the Input function
 * to ask, so their held, pressed and released variants differ only in that argument.
 */
namespace Kiroa.StateMachine.Actions.Input;

using Kiroa.Engine;
using Kiroa.Input;
using Kiroa.StateMachine.Parameters;

public sealed class GetAxis : ResultAction<float>
{
    [Authored]
    private StringParameter axisName = new();

    /// <summary>
    /// An unset name becomes an empty string, so Input is not handed null.
    /// </summary>
    protected override float Compute() => Input.GetAxis(axisName.Value ?? "");
}

/// <summary>Asks about the virtual button <c>buttonName</c>.</summary>
public abstract class ButtonQuery(Func<string, bool> ask) : ResultAction<bool>
{
    [Authored]
    private StringParameter buttonName = new();

    protected sealed override bool Compute() => ask(buttonName.Value ?? "");
}

public sealed class GetButton() : ButtonQuery(Input.IsButtonHeld);

/// <summary>
/// A press is a passing event and not a lasting state, so a query that is made only once can miss
/// it.
/// </summary>
public sealed class GetButtonDown() : ButtonQuery(Input.WasButtonPressed);

public sealed class GetButtonUp() : ButtonQuery(Input.WasButtonReleased);

/// <summary>Asks about the key <c>keyName</c>.</summary>
public abstract class KeyQuery(Func<Key, bool> ask) : ResultAction<bool>
{
    [Authored]
    private StringParameter keyName = new();

    /// <summary>
    /// The name is resolved at each computation, so changing the parameter switches the key while
    /// the machine runs.
    /// </summary>
    protected sealed override bool Compute() => ask(Input.KeyNamed(keyName.Value ?? ""));
}

public sealed class GetKey() : KeyQuery(Input.IsHeld);

public sealed class GetKeyDown() : KeyQuery(Input.WasPressed);

public sealed class GetKeyUp() : KeyQuery(Input.WasReleased);

/// <summary>Asks about the mouse's button 0 (left), 1 (right) or 2 (middle).</summary>
public abstract class MouseButtonQuery(Func<Key, bool> ask) : ResultAction<bool>
{
    /// <summary>
    /// Starts at 0, so an action left as it is asks about the left button.
    /// </summary>
    [Authored]
    private IntParameter button = 0;

    /// <summary>
    /// The number is turned into a Key, which is why the same Input functions serve keys and mouse
    /// buttons.
    /// </summary>
    protected sealed override bool Compute() => ask(Input.MouseButton(button.Value));
}

public sealed class GetMouseButton() : MouseButtonQuery(Input.IsHeld);

public sealed class GetMouseButtonDown() : MouseButtonQuery(Input.WasPressed);

public sealed class GetMouseButtonUp() : MouseButtonQuery(Input.WasReleased);

public sealed class GetAcceleration : RepeatableAction
{
    [Authored, Output]
    private Vector3Parameter acceleration = new();

    protected override void Act() => acceleration.Value = Input.Acceleration;
}

public sealed class GetMousePosition : RepeatableAction
{
    [Authored, Output]
    private Vector3Parameter mousePosition = new();

    /// <summary>
    /// The position has two components but the slot has three, so (320, 200) is written as (320,
    /// 200, 0).
    /// </summary>
    protected override void Act() => mousePosition.Value = Input.MousePosition.WithZ(0);
}

public sealed class GetMouseScrollDelta : RepeatableAction
{
    [Authored, Output]
    private Vector3Parameter mouseScrollDelta = new();

    /// <summary>
    /// Both scroll directions are kept in x and y, and z is only filler for the wider slot.
    /// </summary>
    protected override void Act() => mouseScrollDelta.Value = Input.ScrollDelta.WithZ(0);
}

/// <summary>The characters typed in this frame.</summary>
public sealed class GetInputString : LibraryAction
{
    [Authored, Output]
    private StringParameter inputString = new();

    /// <summary>
    /// Replaces the slot's text and does not append to it, so a longer entry has to be gathered
    /// elsewhere.
    /// </summary>
    protected override void Act() => inputString.Value = Input.TypedText;
}

public sealed class GetTouchCount : RepeatableAction
{
    [Authored, Output]
    private IntParameter touchCount = new();

    /// <summary>
    /// Asks InputHelper, as GetTouch does, so the count and the touches come from the same source.
    /// </summary>
    protected override void Act() => touchCount.Value = InputHelper.TouchCount;
}

/// <summary>Writes the touch at the index <c>fingerId</c>, its id included; without one it writes nothing.</summary>
public sealed class GetTouch : RepeatableAction
{
    [Authored]
    private IntParameter fingerId = new();

    [Authored, Output]
    private Vector2Parameter position = new();

    [Authored, Output]
    private Vector2Parameter deltaPosition = new();

    [Authored, Output]
    private FloatParameter deltaTime = new();

    [Authored, Output]
    private IntParameter tapCount = new();

    /// <summary>
    /// Holds the number behind the phase's enum value, so compare it with numbers and not with
    /// names.
    /// </summary>
    [Authored, Output]
    private IntParameter phase = new();

    protected override void Act()
    {
        // Checked first because GetTouch needs an existing touch. On return the slots keep the
        // last touch's values, so they do not show that the finger has gone.
        if (!InputHelper.HasTouch(fingerId.Value))
            return;
        // Read once into a local, so that the slots all describe the same touch.
        var touch = InputHelper.GetTouch(fingerId.Value);
        (fingerId.Value, tapCount.Value, phase.Value) = (touch.FingerId, touch.TapCount, (int)touch.Phase);
        (position.Value, deltaPosition.Value, deltaTime.Value) = (touch.Position, touch.DeltaPosition, touch.DeltaTime);
    }
}

/// <summary>
/// Takes no axis name, because the reset applies to the axes together and not to a chosen one.
/// </summary>
public sealed class ResetInputAxis : LibraryAction
{
    protected override void Act() => Input.ResetAxes();
}
