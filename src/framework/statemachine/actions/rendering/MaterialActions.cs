/*
 * Actions that write one property of one material on a renderer. The sealed Act of the base class
 * picks the material by index, chooses between shared and own materials, and then calls
 * ExecuteMaterialAction, where each subclass makes the one call for its value type. The
 * constructor argument of a subclass gives only the starting property name.
 */
namespace Kiroa.StateMachine.Actions.Material;

using System.Numerics;
using Kiroa.Engine;
using Kiroa.Engine.Rendering;
using Kiroa.StateMachine.Parameters;

/// <summary>Sets a property of one material of the object's renderer: on its own copy, or on the one that all share.</summary>
public abstract class AbstractMaterialAction(string defaultProperty) : OwnComponentAction<Renderer>
{
    [Authored]
    private IntParameter materialIndex = 0;

    [Authored]
    private bool useSharedMaterial;

    /// <summary>
    /// For SetColor this starts as "_Color"; another name can be authored when the shader calls its
    /// property something else.
    /// </summary>
    [Authored]
    private StringParameter propertyName = defaultProperty;

    [Authored]
    protected sealed override bool EveryFrame { get; set; }

    protected sealed override void Act(Renderer renderer)
    {
        // Asking for the renderer's own materials makes it copy them, so the shared ones are counted.
        var index = materialIndex.Value;
        // The order matters: the range is checked before Materials is asked for, so a bad index
        // makes no copies. With 2 materials, 0 and 1 pass while -1 and 2 do nothing. An empty slot
        // in the list also ends here without a write.
        if (
            index >= 0
            && index < renderer.SharedMaterials.Length
            && (useSharedMaterial ? renderer.SharedMaterials : renderer.Materials)[index] is { } material
        )
            ExecuteMaterialAction(material, propertyName.Value ?? "");
    }

    /// <summary>
    /// Called only with a material that was found and a name that is not null, though the name may
    /// be empty.
    /// </summary>
    protected abstract void ExecuteMaterialAction(Material material, string property);
}

public sealed class SetColor() : AbstractMaterialAction("_Color")
{
    [Authored]
    private ColorParameter color = Color.White;

    protected override void ExecuteMaterialAction(Material material, string property) =>
        material.SetColor(property, color.Value);
}

public sealed class SetFloat() : AbstractMaterialAction("_Shininess")
{
    [Authored]
    private FloatParameter value = 0;

    protected override void ExecuteMaterialAction(Material material, string property) =>
        material.SetFloat(property, value.Value);
}

public sealed class SetInt() : AbstractMaterialAction("_Shininess")
{
    [Authored]
    private IntParameter value = 0;

    protected override void ExecuteMaterialAction(Material material, string property) =>
        material.SetInt(property, value.Value);
}

public sealed class SetVector() : AbstractMaterialAction("_Shininess")
{
    /// <summary>
    /// A plain value and not a parameter, so unlike the other setters this one cannot be bound to
    /// something that changes at run time.
    /// </summary>
    [Authored]
    private Vector4 value;

    protected override void ExecuteMaterialAction(Material material, string property) =>
        material.SetVector(property, value);
}

/// <summary>Anything but a texture clears the property.</summary>
public sealed class SetTexture() : AbstractMaterialAction("_MainTex")
{
    [Authored, Parameter(ClassType = typeof(Texture))]
    private ObjectParameter texture = new();

    /// <summary>
    /// A null texture is still passed on, since that call is what clears the property; returning
    /// early would leave the old texture in place.
    /// </summary>
    protected override void ExecuteMaterialAction(Material material, string property) =>
        material.SetTexture(property, texture.Value.OrNull() as Texture);
}

public sealed class SetTextureOffset() : AbstractMaterialAction("_MainTex")
{
    [Authored]
    private Vector2Parameter offset = new();

    protected override void ExecuteMaterialAction(Material material, string property) =>
        material.SetTextureOffset(property, offset.Value);
}

public sealed class SetTextureScale() : AbstractMaterialAction("_MainTex")
{
    /// <summary>
    /// Starts at one on both axes, so an action left untouched sets a scale of 1 by 1 and not zero.
    /// </summary>
    [Authored]
    private Vector2Parameter scale = Vector2.One;

    protected override void ExecuteMaterialAction(Material material, string property) =>
        material.SetTextureScale(property, scale.Value);
}
