using System.Runtime.InteropServices;

namespace Kiroa.Engine.Gestures;

/// <summary>Follows fingers from their first touch while it is registered with the <see cref="GestureLayer"/>.</summary>
public abstract class GestureRecognizer
{
    private readonly List<Stroke> strokes = [];

    internal virtual void Reset() => strokes.Clear();

    internal void Follow(List<PointerState> pointers)
    {
        for (var i = strokes.Count - 1; i >= 0; i--)
            if (strokes[i].Continue(pointers) is { } continued)
                strokes[i] = continued;
            else
                strokes.RemoveAt(i);
        foreach (var pointer in pointers)
            if (pointer.IsNew)
                strokes.Add(
                    new(pointer.Id, pointer.Position, Time.UnscaledElapsed)
                    {
                        Position = pointer.Position,
                        StartFrame = Time.FrameCount,
                    }
                );
        Recognize(CollectionsMarshal.AsSpan(strokes));
    }

    /// <summary>Looks at this frame's strokes, oldest first. A lifted one is there for one last time.</summary>
    private protected abstract void Recognize(Span<Stroke> strokes);
}

/// <summary>A recognizer that reports itself, so that handlers can read what it found.</summary>
public abstract class GestureRecognizer<TSelf> : GestureRecognizer
    where TSelf : GestureRecognizer<TSelf>
{
    public event Action<TSelf>? Recognized;

    private protected void Announce() => Recognized?.Invoke((TSelf)this);
}

/// <summary>A gesture that is recognised at every step while it lasts, and then completes.</summary>
public abstract class ContinuousRecognizer<TSelf> : GestureRecognizer<TSelf>
    where TSelf : ContinuousRecognizer<TSelf>
{
    public event Action<TSelf>? Completed;

    public bool IsUnderWay { get; private set; }

    internal override void Reset()
    {
        base.Reset();
        IsUnderWay = false;
    }

    private protected void Step()
    {
        IsUnderWay = true;
        Announce();
    }

    private protected void Complete()
    {
        if (!IsUnderWay)
            return;
        IsUnderWay = false;
        Completed?.Invoke((TSelf)this);
    }
}
