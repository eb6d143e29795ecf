namespace Kiroa.Engine.Animation;

/// <summary>Sits on top of an imported model, so that whatever animates the model finds its clips by name.</summary>
public sealed class ModelClips : Component
{
    [Authored]
    public AnimationClip[] Clips { get; set; } = [];

    /// <summary>The bone map, if the model has a skeleton with the usual names.</summary>
    [Authored]
    public Avatar? Avatar { get; set; }
}
