/*
 * Turns polled touches into enter, move and exit notices for the objects beneath them. The Poll
 * routine calls UpdateTouch, which picks the fingers to follow; ProcessTouch compares the object
 * stored for a finger with the one now under it, and Tell delivers the result. Pause, DoReset and
 * Dispose all clear the stored fingers, so one still held afterwards is taken up again as if it
 * were new when it next moves.
 */
using System.Collections;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;

namespace Kiroa.Input;

/// <summary>
/// Follows fingers over the colliders that the main camera sees, until it is disposed. Objects are told by the messages
/// "OnTouchEnter", "OnTouchMove" and "OnTouchExit", and code by the events.
/// </summary>
public class TouchManager : IPausable, IReset, IDisposable
{
    /// <summary>
    /// By finger id. A null value is a finger that is followed but over nothing, and it still
    /// counts as the one finger when AllowMultiTouch is off.
    /// </summary>
    private readonly Dictionary<int, SceneObject?> touches = [];
    private readonly Routine updateRoutine;

    public TouchManager(LayerMask layerMask)
    {
        LayerMask = layerMask;
        updateRoutine = Routine.Create(Poll());
        NotifyCollider = true;
    }

    public event Action<Touch>? OnTouchBegin;
    public event Action<Touch>? OnTouchMoved;
    public event Action<Touch>? OnTouchEnded;
    public event Action<Touch, SceneObject>? OnTouchColliderBegin;
    public event Action<Touch, SceneObject>? OnTouchColliderEnter;
    public event Action<Touch, SceneObject>? OnTouchColliderMove;
    public event Action<Touch, SceneObject>? OnTouchColliderExit;
    public event Action<Touch, SceneObject>? OnTouchColliderEnded;

    public LayerMask LayerMask { get; set; }

    /// <summary>Whether the messages are sent. The events are raised either way.</summary>
    public bool NotifyCollider { get; set; }
    /// <summary>
    /// While false, other fingers are ignored until the followed one lifts. One that is still down
    /// can then take its place without a Began.
    /// </summary>
    public bool AllowMultiTouch { get; set; }
    public bool IsPaused => updateRoutine.IsPaused;

    /// <summary>Also forgets the fingers, without telling their objects.</summary>
    public bool Pause()
    {
        touches.Clear();
        return updateRoutine.Pause();
    }

    public bool Continue() => updateRoutine.Continue();

    public void DoReset()
    {
        touches.Clear();
        Continue();
    }

    public void Dispose()
    {
        updateRoutine.KillRoutine();
        touches.Clear();
    }

    /// <summary>The object under a point of the screen: that of the nearest collider's body, or else its own.</summary>
    public virtual SceneObject? GetSceneObject(Vector2 screenPosition)
    {
        if (Camera.Main is not { } camera)
        {
            Log.Error("Camera has been destroyed or is not set, touch input will not be recognized");
            return null;
        }
        return PhysicsScene.Raycast(camera.ScreenPointToRay(screenPosition), out var hit, layerMask: LayerMask)
            ? hit.Collider.AttachedBody?.SceneObject ?? hit.Collider.SceneObject
            : null;
    }

    /// <summary>
    /// Never finishes by itself; Dispose has to kill the routine.
    /// </summary>
    private IEnumerator Poll()
    {
        while (true)
        {
            UpdateTouch();
            yield return null;
        }
    }

    private void UpdateTouch()
    {
        foreach (var touch in InputHelper.Touches)
            if (AllowMultiTouch || touches.Count == 0 || touches.ContainsKey(touch.FingerId))
                ProcessTouch(touch);
    }

    private void ProcessTouch(Touch touch)
    {
        var previous = touches.GetValueOrDefault(touch.FingerId);
        // A stationary finger matches no case, so it raises nothing, even if another object moves
        // under it.
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                var first = touches[touch.FingerId] = GetSceneObject(touch.Position);
                OnTouchBegin?.Invoke(touch);
                // With no message to send, only the event tells of a press; "OnTouchEnter" is kept
                // for a finger that moves onto an object.
                Tell(first, null, OnTouchColliderBegin, touch);
                break;
            case TouchPhase.Moved:
                var current = GetSceneObject(touch.Position);
                // Sliding from A to B tells A of the exit, then B of the entry and of the move.
                // Staying on A tells it only of the move.
                if (current != previous)
                {
                    Tell(previous, "OnTouchExit", OnTouchColliderExit, touch);
                    Tell(current, "OnTouchEnter", OnTouchColliderEnter, touch);
                }
                touches[touch.FingerId] = current;
                Tell(current, "OnTouchMove", OnTouchColliderMove, touch);
                OnTouchMoved?.Invoke(touch);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                // Uses the last stored object without a new ray. The message is the same as for
                // sliding off, but the event differs, so only code can tell lifting from leaving.
                Tell(previous, "OnTouchExit", OnTouchColliderEnded, touch);
                touches.Remove(touch.FingerId);
                OnTouchEnded?.Invoke(touch);
                break;
        }
    }

    /// <summary>
    /// Does nothing for a null target, which is how a finger over empty space arrives here. The
    /// object's message goes out before the event.
    /// </summary>
    private void Tell(SceneObject? target, string? message, Action<Touch, SceneObject>? handlers, Touch touch)
    {
        if (!target.Exists())
            return;
        if (NotifyCollider && message is not null)
            target.SendMessage(message, touch);
        handlers?.Invoke(touch, target);
    }
}
