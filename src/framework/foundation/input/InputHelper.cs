using Kiroa.Engine.Rendering;

namespace Kiroa.Input;

using Input = Engine.Input;

/// <summary>One view of pointing. Unless a finger was used last, mouse buttons 0 to 2 stand in for fingers 0 to 2.</summary>
public static class InputHelper
{
    private const int MouseButtons = 3;

    public static bool IsInputAvailable => HasTouches || IsMouseInputAvailable;

    public static bool IsMouseInputAvailable => Input.IsHeld(Key.MouseLeft);

    public static Vector3 Acceleration => new(-Input.Acceleration.Y, Input.Acceleration.X, Input.Acceleration.Z);

    /// <summary>Unlike <see cref="Touches"/>, this does not count a button that was released in this frame.</summary>
    public static int TouchCount => Input.IsUsingTouch ? Input.Touches.Length : CountButtons(Input.IsHeld);

    public static Touch[] Touches =>
        Input.IsUsingTouch ? [.. Input.Touches]
        : CountButtons(ActsAsFinger) == 0 ? []
        :
        [
            .. Enumerable
                .Range(0, MouseButtons)
                .Where(button => ActsAsFinger(Input.MouseButton(button)))
                .Select(Simulate),
        ];

    /// <summary>Of the mouse, only the left button counts here.</summary>
    public static IEnumerable<int> FingerIds
    {
        get
        {
            for (var i = 0; FingerIdAt(i) is { } fingerId; i++)
                yield return fingerId;
        }
    }

    /// <summary>Never empty: with nothing pressed there is one zero.</summary>
    public static IEnumerable<Vector3> TouchPositions
    {
        get
        {
            yield return GetInputScreenPosition();
            for (var i = 1; i < Input.Touches.Length; i++)
                yield return Input.Touches[i].Position.WithZ(0);
        }
    }

    private static bool HasTouches => !Input.Touches.IsEmpty;

    public static Vector3 GetInputScreenPosition() =>
        HasTouches ? Input.Touches[0].Position.WithZ(0) : GetMouseScreenPosition();

    /// <summary>Zero unless the left button is held.</summary>
    public static Vector3 GetMouseScreenPosition() =>
        IsMouseInputAvailable ? Input.MousePosition.WithZ(0) : Vector3.Zero;

    /// <summary>The point under the first pointer, as deep in the main camera's view as the reference is far from it.</summary>
    public static Vector3 GetInputWorldPosition(Vector3 worldReferencePoint)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera.");
        var depth = Vector3.Distance(camera.Transform.Position, worldReferencePoint);
        return camera.ScreenToWorldPoint(GetInputScreenPosition() with { Z = depth });
    }

    public static Vector2 GetTouchLocation(int fingerId) =>
        HasTouches ? Find(fingerId)?.Position ?? Vector2.Zero : GetMouseScreenPosition().XY;

    /// <summary>A finger that is not down has ended. A held button has always moved.</summary>
    public static TouchPhase GetTouchPhase(int fingerId) =>
        HasTouches ? Find(fingerId)?.Phase ?? TouchPhase.Ended
        : Input.WasPressed(Input.MouseButton(fingerId)) ? TouchPhase.Began
        : Input.IsHeld(Input.MouseButton(fingerId)) ? TouchPhase.Moved
        : TouchPhase.Ended;

    /// <summary>
    /// The touch at an index, or that mouse button. A button that is up gives an ended touch, because with only the right
    /// button held <see cref="TouchCount"/> is 1, and callers ask for index 0.
    /// </summary>
    public static Touch GetTouch(int index) => Input.IsUsingTouch ? Input.Touches[index] : Simulate(index);

    /// <summary>Whether a finger, or a mouse button in its place, is down or has just lifted at that index.</summary>
    public static bool HasTouch(int index) =>
        Input.IsUsingTouch ? index >= 0 && index < Input.Touches.Length : ActsAsFinger(Input.MouseButton(index));

    /// <summary><see cref="FingerIds"/> by index, without allocating; nothing beyond the last.</summary>
    internal static int? FingerIdAt(int index) =>
        index < Input.Touches.Length ? Input.Touches[index].FingerId
        : index == 0 && IsMouseInputAvailable ? 0
        : null;

    private static bool ActsAsFinger(Key button) => Input.IsHeld(button) || Input.WasReleased(button);

    private static int CountButtons(Func<Key, bool> counts)
    {
        var count = 0;
        for (var button = 0; button < MouseButtons; button++)
            count += counts(Input.MouseButton(button)) ? 1 : 0;
        return count;
    }

    private static Touch? Find(int fingerId)
    {
        foreach (var touch in Input.Touches)
            if (touch.FingerId == fingerId)
                return touch;
        return null;
    }

    private static Touch Simulate(int button)
    {
        var phase =
            Input.WasPressed(Input.MouseButton(button)) ? TouchPhase.Began
            : !Input.IsHeld(Input.MouseButton(button)) ? TouchPhase.Ended
            : Input.MouseDelta.Equals(Vector2.Zero) ? TouchPhase.Stationary
            : TouchPhase.Moved;
        return new(button, phase, Input.MousePosition, Input.MouseDelta);
    }
}
