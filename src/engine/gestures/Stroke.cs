namespace Kiroa.Engine.Gestures;

/// <summary>The way of one finger, in pixels, since it came down.</summary>
internal record struct Stroke(int Id, Vector2 Start, float StartTime)
{
    /// <summary>The frame in which the finger came down.</summary>
    public int StartFrame { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; private init; }
    public bool IsLifted { get; private init; }

    /// <summary>Set by a recognizer that has made up its mind about this stroke.</summary>
    public bool IsSpent { get; set; }

    /// <summary>From the start to here, in the layer's units.</summary>
    public readonly Vector2 Travel => (Position - Start) / GestureLayer.PixelsPerUnit;

    /// <summary>This stroke a frame later; nothing when its finger has gone.</summary>
    public readonly Stroke? Continue(List<PointerState> pointers)
    {
        foreach (var pointer in pointers)
            if (pointer.Id == Id && !pointer.IsNew && !IsLifted)
                return this with
                {
                    Position = pointer.Position,
                    Delta = pointer.Position - Position,
                    IsLifted = pointer.IsLifted,
                };
        return null;
    }
}
