using Kiroa.AssetVerifier.Attributes;

namespace Kiroa;

/// <summary>One entry of the <see cref="SceneObjectPool"/>: a template, and those of its copies that are free.</summary>
public sealed class SceneObjectPoolObject
{
    [Authored, VerifyNotNull]
    public SceneObject? template;

    /// <summary>How many copies an authored entry makes in advance.</summary>
    [Authored]
    public int preAllocationCount = 1;

    public Stack<SceneObject> freeInstances = [];

    public SceneObjectPoolObject() { }

    public SceneObjectPoolObject(SceneObject template) => this.template = template;
}
