namespace Kiroa.Engine.Tweening;

/// <summary>How a tween's value follows its time. "In" starts gently, "Out" ends gently.</summary>
public enum TweenEaseType
{
    Linear,
    SineIn,
    SineOut,
    SineInOut,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    QuartIn,
    QuartOut,
    QuartInOut,
    QuintIn,
    QuintOut,
    QuintInOut,
    ExpoIn,
    ExpoOut,
    ExpoInOut,
    CircIn,
    CircOut,
    CircInOut,
    ElasticIn,
    ElasticOut,
    ElasticInOut,

    /// <summary>Swings towards the end value and beyond the start, and dies down where it started.</summary>
    Punch,
    BackIn,
    BackOut,
    BackInOut,
    BounceIn,
    BounceOut,
    BounceInOut,

    /// <summary>Follows the tween's own <see cref="Tween.EaseCurve"/>.</summary>
    AnimationCurve,
}
