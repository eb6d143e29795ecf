using Kiroa.Extensions;
using Kiroa.UI.Transition;

namespace Kiroa.UI.Window;

/// <summary>
/// The coming or going that a menu or a dialog has under way. A new one overtakes it, and the end of one that was
/// overtaken changes nothing. As the window's object goes off, its transitions stop, so the one under way ends at once;
/// should something else switch the object back on in that frame, the window looks as the end left it: off again when it
/// was going, and whole when it was coming.
/// </summary>
internal sealed class WindowRequest
{
    private int count;
    private Action? end;

    /// <summary>The frame in which the request under way ended as the window's object went off, or -1.</summary>
    private int wentOffInFrame = -1;

    /// <summary>Set when something else switched the object back on in that same frame.</summary>
    private bool isBackOn;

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
        if (end is not null)
            wentOffInFrame = Time.FrameCount;
        End();
    }

    /// <summary>The window switches its object on itself.</summary>
    public void Shown() => (wentOffInFrame, isBackOn) = (-1, false);

    /// <summary>The window's object has come on, by the window's own doing or another's.</summary>
    public void CameOn()
    {
        isBackOn = wentOffInFrame == Time.FrameCount;
        wentOffInFrame = -1;
    }

    /// <summary>
    /// In each late frame of the window's, which it has only while its object is on: when something else switched the
    /// object back on in the very frame in which it went off and ended the request under way, the window is made to look
    /// as that end left it, since its transitions were reset as the object went off and on. It goes off again when it
    /// was going, and shows whole when it was coming.
    /// </summary>
    public void Settle<T>(T window, bool isGone)
        where T : Component, ITransitionContainer
    {
        if (!isBackOn)
            return;
        isBackOn = false;
        if (isGone)
            window.SceneObject.SetActiveAndNotifyChildren(false);
        else
            window.GoTo(0);
    }
}
