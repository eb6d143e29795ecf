namespace Kiroa.Engine;

/// <summary>An authored scene. Loading it clones the children of its template.</summary>
public sealed class SceneAsset(SceneObject template) : Asset
{
    public SceneObject Template => template;
}
