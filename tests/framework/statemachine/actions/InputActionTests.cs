/*
 * Feeds made-up input events to the host and checks what the input actions write and when the
 * input conditions hold. Events reach the machines frame by frame, so the order of queueing,
 * stepping and reading decides each result. Key and button tests record one character a frame,
 * while the touch and gesture tests look at the parameters or the state that remain after a whole
 * sequence.
 */
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

public sealed class InputActionTests : GraphWorld
{
    /// <summary>
    /// The frames string has one character for each of three frames: press, no change, release. An
    /// x means true, so "x--" is true only in the frame of the press, "xx-" while the key is held
    /// and "--x" only in the frame of the release. The action and its matching condition must agree
    /// on it.
    /// </summary>
    [Theory]
    [InlineData(Key.Space, "GetKeyDown", "IsKeyDown", "keyName: space", "x--")]
    [InlineData(Key.Digit1, "GetKey", "IsKeyHeldDown", "keyName: '1'", "xx-")]
    [InlineData(Key.LeftArrow, "GetKeyUp", "IsKeyUp", "keyName: LeftArrow", "--x")]
    [InlineData(Key.Escape, "GetButtonDown", "IsButtonDown", "buttonName: Cancel", "x--")]
    [InlineData(Key.Escape, "GetButton", "IsButtonHeldDown", "buttonName: Cancel", "xx-")]
    [InlineData(Key.Escape, "GetButtonUp", "IsButtonUp", "buttonName: Cancel", "--x")]
    [InlineData(Key.MouseRight, "GetMouseButtonDown", "IsMouseButtonDown", "button: 1", "x--")]
    [InlineData(Key.MouseLeft, "GetMouseButton", "IsMouseButtonHeldDown", "", "xx-")]
    [InlineData(Key.MouseLeft, "GetMouseButtonUp", "IsMouseButtonUp", "", "--x")]
    public void A_key_goes_down_is_held_and_comes_up(
        Key key,
        string action,
        string condition,
        string fields,
        string frames
    )
    {
        var reader = Do($"{action}: {{ everyFrame: true, result: $Bool, {fields} }}");
        var (read, held) = ("", "");
        foreach (var happening in new[] { InputEvent.Press(key), InputEvent.Type(""), InputEvent.Release(key) })
        {
            Host.Events.Enqueue(happening);
            // Holds has to come between queueing and reading: the loop has no Step of its own, so
            // it is this call that lets the frame with the event run before the reader's Bool is
            // looked at.
            held += Holds($"{condition}: {{ {fields} }}") ? 'x' : '-';
            read += reader.GetBool("Bool") ? 'x' : '-';
        }
        Assert.Equal((frames, frames), (read, held));
    }

    /// <summary>
    /// Expecting false turns the pattern round: IsKeyDown gives "x--", so with isDown: false it
    /// holds in the other two frames, "-xx".
    /// </summary>
    [Theory]
    [InlineData("IsAnyKeyDown", "x--")]
    [InlineData("IsAnyKeyHeldDown", "xx-")]
    [InlineData("IsAnyKeyDown: { anyKeyDown: false }", "-xx")]
    [InlineData("IsKeyDown: { keyName: space, isDown: false }", "-xx")]
    [InlineData("IsKeyUp: { keyName: space, isUp: false }", "xx-")]
    public void Any_key_or_an_expectation_of_false_is_waited_for(string condition, string frames)
    {
        var held = "";
        foreach (
            var happening in new[] { InputEvent.Press(Key.Space), InputEvent.Type(""), InputEvent.Release(Key.Space) }
        )
        {
            Host.Events.Enqueue(happening);
            held += Holds(condition) ? 'x' : '-';
        }
        Assert.Equal(frames, held);
    }

    /// <summary>
    /// The left mouse button counts as a touch, hence the count of 1 and the position 30, 40. No
    /// touch has fingerId 1, so that row keeps the untouched 0, 0. ResetInputAxis works within the
    /// same state because it is listed before GetAxis.
    /// </summary>
    [Theory]
    [InlineData("GetAxis: { axisName: Horizontal, result: $Float }", "0.05")]
    [InlineData("ResetInputAxis, GetAxis: { axisName: Horizontal, result: $Float }", "0")]
    [InlineData("GetMousePosition: { mousePosition: $Vector3 }", "30, 40, 0")]
    [InlineData("GetMouseScrollDelta: { mouseScrollDelta: $Vector3 }", "0, 2, 0")]
    [InlineData("GetInputString: { inputString: $String }", "d")]
    [InlineData("GetTouchCount: { touchCount: $Int }", "1")]
    [InlineData("GetTouch: { position: $Vector2 }", "30, 40")]
    [InlineData("GetTouch: { fingerId: 1, position: $Vector2 }", "0, 0")]
    public void What_the_player_does_in_this_frame_is_read(string actions, string result)
    {
        // These four are queued directly, so they are already waiting when Play adds the press,
        // and the actions can find all five in one frame.
        new List<InputEvent>
        {
            InputEvent.MouseMove(new(30, 40)),
            InputEvent.Wheel(2),
            InputEvent.Press(Key.D),
            InputEvent.Type("d"),
        }.ForEach(Host.Events.Enqueue);
        Play(InputEvent.Press(Key.MouseLeft));
        Assert.Equal(result, ResultOf(actions));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_is_followed_until_it_lifts_and_a_missing_one_writes_nothing(bool byMouse)
    {
        var machine = Do("GetTouch: { everyFrame: true, position: $Vector2, phase: $Int }");
        if (byMouse)
            Play(
                InputEvent.MouseMove(new(5, 5)),
                InputEvent.Press(Key.MouseLeft),
                InputEvent.MouseMove(new(9, 5)),
                InputEvent.Release(Key.MouseLeft)
            );
        else
            Play(InputEvent.FingerDown(7, new(5, 5)), InputEvent.FingerUp(7, new(9, 5)));
        // The touch is over by now, so this move must not reach the machine: the position stays at
        // 9, 5 instead of becoming 20, 5, and the phase stays Ended.
        Play(InputEvent.MouseMove(new(20, 5)));
        Step();
        Assert.Equal(
            (new Vector2(9, 5), (int)TouchPhase.Ended),
            (machine.GetVector2("Vector2"), machine.GetInt("Int"))
        );
    }

    [Theory]
    [InlineData("SwipeGesture: { swipeDirection: Horizontal }", -200, 0, "Passed")]
    [InlineData("SwipeGesture: { swipeDirection: Horizontal }", 0, 200, "Waiting")]
    [InlineData("SwipeGesture", 200, 0, "Waiting")]
    [InlineData("TapGesture", 0, 0, "Passed")]
    [InlineData("TapGesture", 200, 0, "Waiting")]
    [InlineData("TapGesture, $Bool", 0, 0, "Waiting")]
    public void A_gesture_counts_only_in_its_own_frame(string conditions, float x, float y, string state)
    {
        var machine = Await(conditions);
        Drag(new(300), new(300 + x, 300 + y));
        // Set only after the drag is over. In the row that needs both, the tap has passed by the
        // time Bool is true, so the machine goes on waiting.
        machine.SetBool("Bool", true);
        Step();
        Assert.Equal(state, StateOf(machine));
    }

    [Fact]
    public void Pans_and_pinches_write_their_steps_while_the_state_lasts()
    {
        var machine = Do("GetPanGesture: { deltaTranslation: $Vector2 }, GetPinchGesture: { deltaScale: $Float }");
        Play(InputEvent.Wheel(2));
        Assert.Equal(0.2, machine.GetFloat("Float"), 0.001);
        Play(
            InputEvent.FingerDown(0, default),
            InputEvent.FingerMove(0, new(50, 0)),
            InputEvent.FingerMove(0, new(70, 5))
        );
        // The pan is the last step, (70, 5) - (50, 0) = (20, 5), not the whole way from the start.
        // The scale is back at 0, so the 0.2 from the wheel does not linger.
        Assert.Equal((new Vector2(20, 5), 0f), (machine.GetVector2("Vector2"), machine.GetFloat("Float")));

        // The finger is still down here, so lifting it afterwards shows that a stopped state
        // writes no more.
        machine.Stop();
        Play(InputEvent.FingerUp(0, new(70, 5)));
        Assert.Equal(new(20, 5), machine.GetVector2("Vector2"));
    }
}
