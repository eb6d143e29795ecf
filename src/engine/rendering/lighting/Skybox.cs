namespace Kiroa.Engine.Rendering;

/// <summary>Beside a camera: has it draw the sky's dome with a material of its own, and without clouds.</summary>
public sealed class Skybox : Component
{
    /// <summary>Its shader gets directions as positions. Without one, the scene's sky is drawn.</summary>
    [Authored]
    public Material? Material { get; set; }
}
