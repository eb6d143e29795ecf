using Kiroa.Engine.Tweening;

namespace Kiroa.Extensions;

/// <summary>Changes tweens that have already been made.</summary>
public static class TweenExtension
{
    /// <summary>A delay that is negative or not a number changes nothing.</summary>
    public static void SetDelay(this Tween tween, float delay)
    {
        if (delay >= 0)
            tween.Delay = delay;
    }
}
