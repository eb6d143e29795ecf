namespace Kiroa.UI.Window;

/// <summary>
/// The coming or going that a menu or a dialog has under way. A new one overtakes it, and the end of one that was
/// overtaken changes nothing. As the window's object goes off, its transitions stop, so the one under way ends at once;
/// should something else then switch the object back on while the window counts as gone, the window switches it off.
/// </summary>
internal sealed class WindowRequest
{
    private int count;
    private Action? end;
    private bool endedAsGoneOff;

    /// <summary>Starts a request, and gives its end, which runs once unless another request overtakes it first.</summary>
    public Action Begin(Action onEnd)
    {
        var mine = ++count;
        return end = () =>
        {
            if (mine != count)
                return;
            Drop();
            onEnd();
        };
    }

    /// <summary>Overtakes the request under way without another.</summary>
    public void Drop()
    {
        count++;
        end = null;
    }

    /// <summary>Ends the request under way at once, as the transitions would have.</summary>
    public void End() => end?.Invoke();

    /// <summary>Ends the request under way at once, because the window's object went off.</summary>
    public void EndAsGoneOff()
    {
        endedAsGoneOff |= end is not null;
        End();
    }

    /// <summary>The window switches its object on itself.</summary>
    public void Shown() => endedAsGoneOff = false;

    /// <summary>
    /// In each frame of the window's, which it has only while its object is on: whether the window is to switch it off
    /// again, being gone.
    /// </summary>
    public bool Settle(bool isGone)
    {
        if (!endedAsGoneOff)
            return false;
        endedAsGoneOff = false;
        return isGone;
    }
}
