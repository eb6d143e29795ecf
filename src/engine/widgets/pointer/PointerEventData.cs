using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>The state of one finger or mouse button. The same object is handed out with each of its events.</summary>
public sealed class PointerEventData
{
    /// <summary>The left mouse button. Fingers count from 0, and the other buttons are -2 and -3.</summary>
    public const int MouseId = -1;

    public int PointerId { get; set; } = MouseId;
    public PointerButton Button { get; set; }

    /// <summary>In screen pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>How far, in pixels, the pointer has strayed from <see cref="PressPosition"/> since it went down.</summary>
    public float FarthestFromPress { get; set; }
    public Vector2 ScrollDelta { get; set; }
    public PointerHit CurrentHit { get; set; }
    public PointerHit PressHit { get; set; }

    /// <summary>The object under the pointer.</summary>
    public SceneObject? PointerEnter => CurrentHit.Target.OrNull();

    /// <summary>The object under the pointer, followed by those above it in the tree.</summary>
    public List<SceneObject> Hovered { get; } = [];

    /// <summary>The object that took the press, until it is told of the release.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that this press drags, or will drag once it has moved far enough.</summary>
    public SceneObject? PointerDrag { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>The camera through which the press was seen; none for a canvas without one.</summary>
    public Camera? PressCamera => PressHit.Camera;

    internal bool IsDown { get; set; }

    /// <summary>The object that is clicked if the press ends on it.</summary>
    internal SceneObject? PointerClick { get; set; }
}

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>What a pointer is over. The default is nothing.</summary>
public readonly record struct PointerHit(
    SceneObject? Target,
    Camera? Camera = null,
    float Distance = 0,
    Vector3 WorldPosition = default
);
