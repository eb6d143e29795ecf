namespace Kiroa.Engine.Animation;

/// <summary>The state that a layer is playing or fading into.</summary>
/// <param name="FullPathHash">The hash of the layer's, the groups' and the state's names, joined by dots: "Base.Idle".</param>
/// <param name="NormalizedTime">The cycles played: 1 is the end, and a loop counts on.</param>
/// <param name="Clip">The clip with the greatest weight, if the state plays any.</param>
public readonly record struct StateProgress(
    string? Name,
    int FullPathHash,
    float NormalizedTime,
    float Length,
    AnimationClip? Clip
);
